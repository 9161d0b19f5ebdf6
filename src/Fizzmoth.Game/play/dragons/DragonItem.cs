/*
 * Drives one dragon's animations, sounds and movement from its entry to its death. OnCreate hides
 * it and picks its clips, then GameStarting slides it in, with Enter showing it and Arrive setting
 * isEntered, which PlayNormal needs before it will return the figure to idle. Each BirdLanded
 * starts a TakeHit routine, and the final one goes on into Die. Two flags mark the end:
 * isStruckDown as the last blow lands, and isDead once the pauses of Die are over.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The dragon of a dragon level. It has no health: each freed bird strikes it, and the last one brings it down.</summary>
public sealed class DragonItem : Component, IGameplayAnim
{
    public Skeleton skeleton = null!;
    public EnemyTheme me;
    public Vector2 startPosition;
    public Vector2 endPosition;
    public float totalMoveTime = 1.9f;
    public bool isHit;
    public bool isEntered;
    public bool isDead;
    public float hitDuration = 1;
    public required float idleTimeScale;
    public required float hitTimeScale;
    public required float happyTimeScale;

    /// <summary>How long before the end of its entry animation the dragon arrives.</summary>
    public float error = 1;

    float hitTime;
    /// <summary>
    /// Set before the death clip starts. From then on Normal leaves the figure as it is and TakeHit
    /// drops further hits.
    /// </summary>
    bool isStruckDown;
    QuibAudioSource audioSource = null!;
    AnimName.EnemyAnimation enemyAnimation = null!;
    SFXEnemy enemyAudio = null!;

    public float HitAnimDelay => 0;
    public float DieAnimDelay => me.IsSpecific() ? 2 : 0;

    public string GetAnimName() => skeleton.OrNull()?.Current() ?? "";

    public void PlayAnim(string name, bool loop, float timeScale)
    {
        // A name missing from the rig falls back to one unlooped idle at normal speed, so the
        // figure does not stay in its former clip.
        if (!AnimCtrl.TryPlay(skeleton, name, loop, timeScale))
        {
            AnimCtrl.TryPlay(skeleton, enemyAnimation.Idle, false, 1);
        }
    }

    public void AddAnim(string name, bool loop, float timeScale, float delay) => AnimCtrl.TryQueue(skeleton, name, loop, timeScale, delay);

    public void PlayNormal()
    {
        if (isEntered)
        {
            Normal();
        }
    }

    public void DragTheBodyOut() => Tween.MoveLocal(Owner, startPosition, me.IsSpecific() ? 2.2f : 0.2f);

    public void SpawnDeathEffect() => SpriteLoader.Instance.effects.DragonDeathEffect.Spawn(Owner);

    public void GameStarting()
    {
        var atOnce = LevelSelectController.IsSecondWitchAttack;
        // In a second witch attack the slide lasts 1 second and starts at once. Otherwise it keeps
        // the time worked out in OnCreate and starts after 1.5 seconds.
        totalMoveTime = atOnce ? 1 : totalMoveTime;
        Transform.LocalPosition = startPosition;
        Tween.MoveLocal(Owner, endPosition, totalMoveTime).Delay(atOnce ? 0 : 1.5f).OnStart(Enter).OnComplete(Arrive);
    }

    public void Throw() => PlayNormal();

    public void BirdLanded(bool final) => Run(TakeHit(final));

    public void Normal()
    {
        // Aims are cancelled and bubbles thrown while it falls, and none of them may bring it back.
        if (!isStruckDown && skeleton.Current() != enemyAnimation.Idle)
        {
            audioSource.Stop();
            PlayAnim(enemyAnimation.Idle, true, idleTimeScale);
        }
    }

    public void Continue() => Normal();

    public void Lose()
    {
        PlayAnim(enemyAnimation.Continue, true, happyTimeScale);
        audioSource.Play(enemyAudio.gContinue, 1, false);
    }

    public void GameOver()
    {
        PlayAnim(enemyAnimation.Happy, true, happyTimeScale);
        audioSource.Play(enemyAudio.win, 1, true);
    }

    public void Win()
    {
    }

    public void WinOver()
    {
    }

    public void Aim() => PlayAnim(enemyAnimation.Aim, true, happyTimeScale);

    public void Special(SpecialState specialState)
    {
        if (specialState == SpecialState.BubbleMiss)
        {
            PlayAnim(enemyAnimation.Bubble_Miss, false, 1);
            audioSource.Play(enemyAudio.happy, 1, true);
        }
        else if (specialState == SpecialState.BubbleHit)
        {
            PlayAnim(enemyAnimation.Bubble_Hit, false, 1);
        }
    }

    protected override void OnCreate()
    {
        if (startPosition != Vector2.Zero)
        {
            Transform.LocalPosition = startPosition;
        }

        var isBoss = me == EnemyTheme.Boss;
        audioSource = Require<QuibAudioSource>();
        enemyAnimation = isBoss ? new AnimName.BossAnimation() : new AnimName.MinionAnimation();
        enemyAudio = isBoss ? BaseManager.Instance.sfxBoss : BaseManager.Instance.sfxMiniBoss;
        // The slide is shorter than the entry clip by the value of error: a clip of 2.5 seconds
        // with an error of 0.5 gives 2 seconds, and the clip's tail is cut off when Arrive turns
        // to idle.
        totalMoveTime = AnimCtrl.GetAnimationDuration(skeleton, enemyAnimation.Entry) - error;
        skeleton.Completed += OnAnimationComplete;
        // Hidden until Enter, so the dragon is not seen waiting at its start position during the
        // delay.
        Owner.Active = false;
    }

    protected override void OnUpdate() => FixingHitAnimation();

    void FixingHitAnimation()
    {
        if (isHit && (hitTime += Time.Delta) > hitDuration)
        {
            PlayNormal();
            isHit = false;
        }
    }

    void Enter()
    {
        PlayAnim(enemyAnimation.Entry, true, 1);
        Owner.Active = true;
        audioSource.Play(enemyAudio.entry, 1, true);
    }

    void Arrive()
    {
        audioSource.Stop();
        isEntered = true;
        PlayNormal();
    }

    IEnumerator<Wait> TakeHit(bool final)
    {
        // Waits one step before testing the flag, so of several birds landing together, those
        // whose routine resumes after the final one are ignored.
        yield return Wait.Step;
        if (isStruckDown)
        {
            yield break;
        }

        isStruckDown = final;
        PlayAnim(final ? enemyAnimation.Die : enemyAnimation.Hit, false, hitTimeScale);
        GameplayAnimReporter.Instance.SpecialAnim(SpecialState.EnemyHit);
        if (final)
        {
            yield return Wait.For(Die());
        }
        else
        {
            audioSource.PlayOneShot(enemyAudio.hit);
        }
    }

    IEnumerator<Wait> Die()
    {
        // An empty name must not reach AnimCtrl, which would log it as an error.
        if (enemyAnimation.Die_Ctd != "")
        {
            AddAnim(enemyAnimation.Die_Ctd, true, 1, 0);
        }

        var doubleBoss = GlobalData.IsDragonDoubleBossLevel();
        var makesWay = doubleBoss && me is (EnemyTheme.Minion_First or EnemyTheme.Minion_Second);
        // On a double boss level the first or second minion takes 0.5 + 1 seconds to the end of
        // this routine, and another specific theme 1 second. On other levels it is 0.5 seconds.
        yield return Pause(doubleBoss && !makesWay ? 1 : 0.5f);
        audioSource.PlayOneShot(enemyAudio.die);
        if (makesWay)
        {
            yield return Pause(1);
            // Only starts the slide, which takes 2.2 seconds for a specific theme, so the flags
            // below are set while the body is still on its way out.
            DragTheBodyOut();
        }

        GameplayController.Instance.isBossDeathAnimationStart = true;
        isDead = true;
    }

    /// <summary>
    /// Themes that are not specific go through the same steps with no pause.
    /// </summary>
    Wait Pause(float seconds) => Wait.Seconds(me.IsSpecific() ? seconds : 0);

    void OnAnimationComplete(string name)
    {
        // Only the one-shot reactions lead back to idle. The death clip is left out on purpose of
        // the list, so its end changes nothing.
        if (name == enemyAnimation.Bubble_Hit || name == enemyAnimation.Bubble_Miss || name == enemyAnimation.Hit)
        {
            PlayNormal();
        }
    }
}
