/*
 * Turns the moments of a level into animations, sounds and timers for one musician. GameStarting
 * plays the entry and ends in PlayNormal; after that, reactions come in through the IGameplayAnim
 * methods. A one-shot reaction ends in OnAnimationComplete, where animationCheck picks idle, win
 * or tears, while a throw is ended by a clock that OnUpdate drives. Three flags settle conflicts:
 * isPlayingPowerUpAnimation blocks PlayAnim, isThrow keeps aiming from cutting a throw short, and
 * isWin shuts out later throws and defeats.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The musician beside the cannon, who reacts to every moment of the level and hands the boost bubbles over.</summary>
public sealed class CharacterItem : Component, IGameplayAnim
{
    const float HandOverTime = 0.5f;

    public Skeleton skeleton = null!;
    public QuibAudioSource audioSource = null!;
    public CharacterTheme me;

    /// <summary>The figure walks in from <see cref="startPosition"/>.</summary>
    public bool moveMe;

    public Vector2 startPosition;
    public Vector2 endPosition;
    /// <summary>
    /// GameStarting replaces this with a time taken from the entry animation, except on a second
    /// witch attack, which has no walk.
    /// </summary>
    public float TOTAL_MOVE_TIME = 1.9f;
    public SceneObject? shadow;

    /// <summary>The hand. The loaded bubble is kept beside it, and a boost is made under its first child.</summary>
    public SceneObject powerupPlace = null!;

    public int powerUpZorder = 11;
    public string spawnPowerUpEvent = "";
    public string throwPowerUpEvent = "";
    public string powerupBone = "";
    public bool isPlayingPowerUpAnimation;
    public float throwDuration = 1.5f;
    public bool isThrow;

    float throwTime;
    bool isFinal;
    /// <summary>
    /// Nothing in this class clears it, so a win lasts as long as the component.
    /// </summary>
    bool isWin;

    static GameplayController Game => GameplayController.Instance;
    static SFXCharacter Voice => BaseManager.Instance.sfxCharacter;

    public string? GetCurrentAnimation() => skeleton.Current();

    public SceneObject GetBoneFollower() => powerupPlace;

    public Drawable GetSkeletonRenderer() => skeleton;

    public string GetBoneName() => powerupBone;

    /// <summary>
    /// While a boost is being handed over, a request is dropped, not kept for later. AddAnim does
    /// not look at the flag.
    /// </summary>
    public void PlayAnim(string name, bool loop, float timeScale = 1)
    {
        if (!isPlayingPowerUpAnimation)
        {
            AnimCtrl.TryPlay(skeleton, name, loop, timeScale);
        }
    }

    public void AddAnim(string name, bool loop, float timeScale, float delay) => AnimCtrl.TryQueue(skeleton, name, loop, timeScale, delay);

    public void PlayNormal()
    {
        // The template builds the shadow inactive, so it first shows here, once the figure has
        // taken its place.
        shadow.SetActive(true);
        Normal();
    }

    public void GameStarting()
    {
        isFinal = false;
        if (LevelSelectController.IsSecondWitchAttack)
        {
            Transform.LocalPosition = endPosition;
            PlayNormal();
            return;
        }

        Owner.Active = true;
        // The entry loops, and the walk lasts two rounds of it: an entry of 0.95 seconds gives a
        // walk of 1.9.
        TOTAL_MOVE_TIME = 2 * AnimCtrl.GetAnimationDuration(skeleton, AnimName.PlayerAnimation.Entry);
        PlayAnim(AnimName.PlayerAnimation.Entry, true);
        audioSource.Play(BaseManager.Instance.sfxMinions.entry, 1, true);
        if (moveMe)
        {
            Tween.MoveLocal(Owner, endPosition, TOTAL_MOVE_TIME).OnComplete(PlayNormal);
        }
        else
        {
            Tween.After(Owner, TOTAL_MOVE_TIME, PlayNormal);
            audioSource.Stop();
        }
    }

    public void Throw()
    {
        // The last bubble leaves the cannon after the win, and would end a celebration that is never started again.
        if (isWin)
        {
            return;
        }

        audioSource.Stop();
        PlayAnim(AnimName.PlayerAnimation.Throw, false, 1.5f);
        isThrow = true;
        // A new throw restarts the clock, so the figure returns to idle throwDuration after the
        // last of several quick throws.
        throwTime = 0;
    }

    public void BirdLanded(bool final) => isFinal = final;

    public void Normal()
    {
        audioSource.Stop();
        var wanted = GameplayAnimReporter.Instance.IsTension ? AnimName.PlayerAnimation.Idle_Tensed : AnimName.PlayerAnimation.Idle[0];
        // Asking again for the idle that is already running would restart it from its first frame.
        if (GetCurrentAnimation() != wanted)
        {
            PlayAnim(wanted, true);
        }
    }

    public void Lose()
    {
        // If isThrow stayed set, FixingThrowAnimation would soon replace this animation with the
        // idle.
        isThrow = false;
        audioSource.Stop();
        PlayAnim(AnimName.PlayerAnimation.Continue, true);
    }

    public void GameOver()
    {
        if (!isWin)
        {
            QuibLog.Info("playing gameover");
            audioSource.Stop();
            Tween.After(Owner, 1, Cry);
        }
    }

    public void Continue() => PlayNormal();

    public void Win()
    {
        // Both the reporter and animationCheck can call this, so the flag lets only the first call
        // start the celebration. Clearing isThrow below keeps the throw clock from ending it.
        if (!isWin)
        {
            audioSource.Stop();
            (isThrow, isWin) = (false, true);
            PlayAnim(AnimName.PlayerAnimation.Win[0], true, me == CharacterTheme.PlrCharacter_1 ? 0.8f : 1);
        }
    }

    public void WinOver()
    {
    }

    public void Aim()
    {
        audioSource.Stop();
        // A throw plays out before aiming can show: Aim calls during its 1.5 seconds only stop the
        // sound.
        if (!isWin && !isThrow)
        {
            audioSource.Play(Voice.aim, 0.5f, true);
            PlayAnim(AnimName.PlayerAnimation.Aim, true);
        }
    }

    public void Special(SpecialState specialState)
    {
        // BubbleMiss has no arm of its own and falls to the last one, as would any value added to
        // the enum later.
        var (animation, clip) = specialState switch
        {
            SpecialState.BirdRescued => (AnimName.PlayerAnimation.Happy_Rescued, Voice.birdRescured),
            SpecialState.Combo => (AnimName.PlayerAnimation.Happy_Combo, Voice.bubbleCombo),
            SpecialState.EnemyHit => (AnimName.PlayerAnimation.Happy_Enemy_Hit, null),
            SpecialState.BubbleHit => (AnimName.PlayerAnimation.Happy_Bubble_Hit, null),
            _ => (AnimName.PlayerAnimation.Sad_BubbleMiss, (AudioClip?)null),
        };
        PlayAnim(animation, false);
        // A moment without a clip leaves the current sound running. A clip is played even when a
        // hand-over has made PlayAnim drop the animation.
        if (clip is not null)
        {
            audioSource.Play(clip, 1, false);
        }
    }

    public void SetPowerupAnim()
    {
        isPlayingPowerUpAnimation = true;
        SpawnPowerUp();
    }

    public void SpawnPowerUp()
    {
        powerupPlace.Require<_TweenPosition>().Enabled = false;
        // The boost is made under the first child, which the template scales down to 1/3.2, so
        // that child must stay first in the hand.
        Game.SetBoostBubble(powerupPlace.Children[0], powerUpZorder);
        ThrowPowerUp();
    }

    public void ThrowPowerUp()
    {
        var hold = powerupPlace.Require<_TweenPosition>();
        var hand = powerupPlace.Transform.Position;
        hold.Enabled = true;
        // Start and end are the same point, so the hand stays still and the tween serves as a
        // timer that calls BoostBubbleLoaded after half a second.
        hold.Tween([hand, hand], false, HandOverTime, Game.BoostBubbleLoaded);
        // The loaded bubble is looked up when the timer fires, not now, and is skipped if there is
        // none by then.
        Tween.After(Owner, 0.05f, () => Game._loadedBubble.OrNull()?.UpdateRenderingOrder(2));
        // Uses the same HandOverTime as the tween above, so animations are let through again about
        // when the boost counts as loaded.
        Tween.After(Owner, HandOverTime, () => isPlayingPowerUpAnimation = false);
    }

    protected override void OnCreate()
    {
        if (moveMe)
        {
            Transform.LocalPosition = startPosition;
        }

        // The figure stays hidden until the level starts.
        Owner.Active = false;
    }

    protected override void OnFirstFrame()
    {
        skeleton.Completed += OnAnimationComplete;
        skeleton.Raised += OnAnimationEvent;
    }

    protected override void OnUpdate()
    {
        FixingThrowAnimation();
        // Read each frame, so a change of the sound setting takes effect at once. Without a
        // settings instance, sound counts as on.
        audioSource.volume = !QuibSetting.HasInstance || QuibSetting.Instance.userSetting.soundOn ? 1 : 0;
    }

    void Cry() => PlayAnim(AnimName.PlayerAnimation.Gameover, true);

    void FixingThrowAnimation()
    {
        // With remainBubbleShoot below -1 the clock stands still and the figure is not sent back
        // to idle from here; at -1 it still runs.
        if (!isThrow || Game.remainBubbleShoot < -1)
        {
            return;
        }

        throwTime += Time.Delta;
        if (throwTime > throwDuration)
        {
            PlayNormal();
            isThrow = false;
        }
    }

    /// <summary>
    /// Lists just the animations that should lead on to something else. Looping ones such as Aim
    /// are left out, and Throw too, since its clock ends it. Idle[1] is an array element, not a
    /// constant, so it is compared with == and not in a pattern.
    /// </summary>
    void OnAnimationComplete(string name)
    {
        if (name is AnimName.PlayerAnimation.PickingUp_Power or AnimName.PlayerAnimation.PickingUp_Power + "4"
            or AnimName.PlayerAnimation.PickingUp_Power_Tensed)
        {
            isPlayingPowerUpAnimation = false;
            animationCheck();
        }
        else if (name == AnimName.PlayerAnimation.Idle[1] || name is AnimName.PlayerAnimation.Happy_Rescued
            or AnimName.PlayerAnimation.Happy_Enemy_Hit or AnimName.PlayerAnimation.Happy_Combo
            or AnimName.PlayerAnimation.Happy_Bubble_Hit or AnimName.PlayerAnimation.Sad_BubbleMiss)
        {
            animationCheck();
        }
    }

    void OnAnimationEvent(string name)
    {
        if (name == spawnPowerUpEvent)
        {
            SpawnPowerUp();
        }
        else if (name == throwPowerUpEvent)
        {
            ThrowPowerUp();
        }
    }

    /// <summary>
    /// A running game leads to idle. Once it has ended, isFinal leads to Win, cleared or not; with
    /// neither isFinal nor levelCleared, the figure cries.
    /// </summary>
    void animationCheck()
    {
        // A won level has ended while its last birds are still in the air: that is nothing to cry about.
        if (!Game.gameEnded || (Game.levelCleared && !isFinal))
        {
            PlayNormal();
        }
        else if (isFinal)
        {
            Win();
        }
        else
        {
            Cry();
        }
    }
}
