/*
 * Runs one chance of a bonus flight each time its object is enabled. InitializeBird decides
 * whether a bird flies and which, then starts the shared PathMover; the waypoints call
 * OffScreenPoint to rest it between crossings. A hit goes through IsHitByBubble and ShowBirdBrust,
 * which pays after a short delay and switches the object off, and OnDisable then clears the state
 * for the next showing. isAlive guards hits and pausing throughout.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The bonus creature that now and then crosses the sky below the board, and pays gems when a shot hits it.</summary>
/// <remarks>Its object starts inactive; each showing by <see cref="GameSceneLoader"/> is one chance of a flight.</remarks>
public sealed class FlyingBird : Component
{
    const float Reach = 0.4f;

    public static FlyingBird? Instance;

    public required ParticleEmitter birdHitPFX;

    /// <summary>What the burst scatters: a quarter of the list for each creature, in their order.</summary>
    public required IReadOnlyList<Sprite> burstSheet;

    public bool isAlive;

    readonly bool isTest = AppConfig.TEST;
    bool isPause;
    bool isResting;
    AnimalItem[] myAnimals = [];
    PathMover? birdMover;
    AnimalItem? bird;
    Skeleton? skeleton;
    Action? resumeAnim;

    static int Level => GlobalData.GetCurrentLevel();

    public void InitializeBird()
    {
        if (!QuibSetting.Instance.userSetting.animalOn || GameSceneLoader.Instance.IsBirdHit(Level) || !QuibRandom.getRandomWeightageBool(25))
        {
            Owner.Active = false;
            return;
        }

        Array.ForEach(myAnimals, face => face.Owner.Active = false);
        bird = QuibRandom.pickRandom([.. myAnimals.Where(face => UnlockManager.Instance.IsUnlocked(face.me))]);
        // With no unlocked creature the object stays active, but isAlive is still false, so no hit
        // can count.
        if (bird is null)
        {
            return;
        }

        (isPause, isResting, isAlive) = (false, false, true);
        skeleton = bird.GetInChildren<Skeleton>(true);
        birdMover = bird.GetInParent<PathMover>();

        var speed = AppConfig.GetBirdSpeed(Level);
        // The wings follow only a fifth of the change in speed: a speed of 1.5 gives a time scale
        // of 1.1.
        skeleton?.TimeScale = ((speed - 1) * 0.2f) + 1;
        birdMover?.Speed = speed;
        birdMover?.Start();
        PlayAnim("Flying");
        bird.Owner.Active = true;
    }

    public bool IsHitByBubble(Vector2 bubblePosition) =>
        isAlive && birdMover.Exists() && Vector2.Distance(bubblePosition, birdMover.Transform.Position) < Reach;

    public void ShowBirdBrust()
    {
        if (!isAlive || bird is null)
        {
            return;
        }

        // Cleared before the delay, so that a second ball within those 0.8 seconds can't set off
        // another burst or payment.
        isAlive = false;
        birdMover?.Stop();
        if (bird.me.IsSpecific())
        {
            // The creature's offset from Bg_Creature_1 picks its share: with eight sprites, the
            // third creature skips four and takes two.
            var quarter = burstSheet.Count / 4;
            birdHitPFX.Sprites = [.. burstSheet.Skip(quarter * (bird.me - Animals.Bg_Creature_1)).Take(quarter)];
        }

        var place = birdHitPFX.Transform.Position = bird.Transform.Position;
        birdHitPFX.Owner.Active = true;
        bird.Owner.Active = false;
        BaseManager.Instance.CreatePlayAudioObject(BaseManager.Instance.ingameEffect.plusOneBubbleSound, 0.65f);
        DelayCall(0.8f, () =>
        {
            GameSceneLoader.Instance.BirdHit(Level);
            GameplayController.Instance.BirdIsDead(place);
            Owner.Active = false;
        });
    }

    public void OnGamePause(bool pause)
    {
        // The mover may run only when the game is not paused and the bird is not resting.
        // Unpausing during a rest leaves the start to ResumeAnim, and a rest that ends during a
        // pause leaves it to this method.
        isPause = pause;
        if (isAlive && pause)
        {
            birdMover?.Pause();
        }
        else if (isAlive && !isResting)
        {
            birdMover?.Resume();
        }
    }

    public void ScreenPoint() => OffScreenPoint();

    public void OffScreenPoint()
    {
        PauseAnim(isTest ? 5 : Rng.Rules.Range(15f, 25f));
        birdMover?.Transform.LocalRotation = 0;
    }

    public void PauseAnim(float delay)
    {
        isResting = true;
        birdMover?.Pause();
        DelayCall(delay, resumeAnim ??= ResumeAnim);
    }

    public void ResumeAnim()
    {
        isResting = false;
        PlayAnim("Flying");
        if (!isPause)
        {
            birdMover?.Resume();
        }
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            QuibLog.Error("There are many <FlyingBirds> KILL THEM!");
        }
        else
        {
            Instance = this;
        }

        myAnimals = [.. Owner.GetAllInChildren<AnimalItem>(true)];
    }

    protected override void OnEnable() => InitializeBird();

    protected override void OnDisable()
    {
        // Drops a pending rest or payout, which would otherwise act on a bird that is no longer
        // there.
        CancelCalls();
        bird.SetActive(false);
        birdHitPFX.SetActive(false);
        (isAlive, bird) = (false, null);
    }

    void PlayAnim(string name) => skeleton?.Play(name, loop: true);

    void DelayCall(float seconds, Action action)
    {
        // A call asked for while the object is hidden is dropped, not kept for later.
        if (Owner.ActiveInHierarchy)
        {
            CallLater(nameof(DelayCall), seconds, action);
        }
    }
}
