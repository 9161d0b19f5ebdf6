/*
 * Drives a freed bird from its cage to the end of its part in the level as a state machine.
 * InitializeForLevel has to come before the first frame, because OnFirstFrame hooks the skeleton
 * it finds and enters Release; ChangeState then runs the entry step of each state. Release leads
 * after half a second to Flying, whose tween ends in Landed, or in Strike for a bird that attacks.
 * A landing bird moves on when its Transition animation completes: Settle enters the state that
 * the game asked for during the flight, or else lets OnUpdate alternate between Idle and Walk.
 */
namespace Fizzmoth.Game.Play;

/// <summary>A freed bird: it leaves its cage, and then lands on the stage and follows the level, flies away, or strikes the dragon.</summary>
public sealed class BabyBirdController : Component, IGameplayAnim
{
    const float WalkSpeed = 1 / 3f;

    /// <summary>How long before it touches down a bird begins to land.</summary>
    const float FlareTime = 0.16f;

    /// <summary>Birds on the ground sort from this order upwards, the lower on the screen the further in front.</summary>
    const int GroundOrder = 6;
    /// <summary>
    /// Steps above GroundOrder, so ground orders run from 6 to 13.
    /// </summary>
    const int GroundDepths = 7;

    /// <summary>Makes the birds land on the corners of their areas.</summary>
    public static bool TEST_LANDING;

    public required TweenMeNonUI hitText;
    public required Template speechBubbleTemplate;

    /// <summary>In the space of the bird's parent, as are the walking areas.</summary>
    public required IReadOnlyList<Rect> landingAreas;

    public required IReadOnlyList<Transform> flyAwayBirdScreenOutPoint;
    public required Rect walkArea;
    public required Rect walkAreaExtended;
    public float minimumWalkDistance;
    public Vector2 attackingBirdPositionShift = new(-0.116f, -0.33f);
    public Curve flyCurve = Curve.EaseInOut;
    public Vector2 manipulateVec;

    public RescuedBirdState currentState = RescuedBirdState.InCage;
    public BabyBirdType babybirdType;

    /// <summary>
    /// Holds a state asked for before landing. The starting value ranks below Flying, so Settle
    /// reads it as nothing asked for.
    /// </summary>
    RescuedBirdState nextState = RescuedBirdState.Release;
    RescuedBirdState prevState = RescuedBirdState.InCage;
    FaceDirection flipStyle;
    QuibAudioSource audioSource = null!;
    Skeleton skeleton = null!;
    Vector2 newLocation;
    float idleDuration;
    float idleCounter;
    int birdIndex;
    bool isFinalBirdLanded;
    string lastPlayedAnimation = "";

    /// <summary>
    /// The numeric order carries meaning: ChangeOnceLanded, Normal and Settle compare states by
    /// size, so a new value has to be placed by whether the bird is in the air, landed or settled.
    /// </summary>
    public enum RescuedBirdState
    {
        None = 0,
        InCage = 1,
        Release = 2,
        Flying = 3,
        Landed = 4,
        Attack = 5,
        Idle = 6,
        Walk = 7,
        Happy = 8,
        Continue = 9,
        GameEnd = 10,
    }

    public IReadOnlyList<Transform> dragonPath => LevelCharacterManager.Instance.dragonPath;

    static SFXRescueBirds Sounds => BaseManager.Instance.sfxRescueBirds;

    public void InitializeForLevel(BabyBirdItem child, int birdIndex)
    {
        this.birdIndex = birdIndex;
        child.Owner.SetParent(Owner, false);
        skeleton = child.Require<Skeleton>();
        flipStyle = child.faceFlyDirection;
        audioSource = Require<QuibAudioSource>();
        // A dragon level overrides the look's own flag, so there even a bird marked to fly away
        // attacks.
        babybirdType = GlobalData.IsDragonLevel() ? BabyBirdType.Attacking_Bird
            : child.flyAwayBird ? BabyBirdType.Fly_Away_Bird
            : BabyBirdType.Landing_Bird;
        if (babybirdType == BabyBirdType.Attacking_Bird)
        {
            child.Transform.LocalPosition = attackingBirdPositionShift;
        }

        child.Owner.Active = true;
    }

    public void ChangeState(RescuedBirdState state)
    {
        // Happy returns to prevState when its animation ends. A second Happy on top of the first
        // would remember Happy itself and repeat without end, so Idle is remembered instead.
        prevState = state == RescuedBirdState.Happy && currentState == state ? RescuedBirdState.Idle : currentState;
        switch (state)
        {
            case RescuedBirdState.Release:
                LeaveCage();
                break;
            case RescuedBirdState.Flying:
                TakeOff();
                break;
            case RescuedBirdState.Landed:
                Arrive();
                break;
            case RescuedBirdState.Idle:
                PlayAnim(Rng.Effects.Pick(AnimName.BirdAnimation.Idle), true);
                idleDuration = Rng.Effects.Range(2f, 6f);
                break;
            case RescuedBirdState.Walk:
                SetOff();
                break;
            case RescuedBirdState.Happy:
                PlayAnim(AnimName.BirdAnimation.Happy_Rescued, false);
                break;
            case RescuedBirdState.Continue:
                PlayAnim(AnimName.BirdAnimation.Continue, true);
                break;
            case RescuedBirdState.GameEnd:
                var ending = GameplayController.Instance.levelCleared ? AnimName.BirdAnimation.Win : AnimName.BirdAnimation.Gameover;
                AddAnim(ending, true, 1, Rng.Effects.Range(1f, 2f));
                break;
        }

        // Set after the entry step, so that step still sees the old state, and a ChangeState made
        // inside it would be overwritten here.
        currentState = state;
    }

    public void PlayAnim(string name, bool loop, float timeScale = 1)
    {
        if (AnimCtrl.TryPlay(skeleton, name, loop, timeScale))
        {
            lastPlayedAnimation = name;
        }
    }

    public void AddAnim(string name, bool loop, float timeScale, float delay) => AnimCtrl.TryQueue(skeleton, name, loop, timeScale, delay);

    /// <returns>The seconds until it arrives.</returns>
    public float FlyMe(Vector2 destination, float flyTime, float delay, Vector2 offset, Func<float, float> progress, Action onComplete)
    {
        FlipForTarget(destination);
        var from = Transform.Position;
        Tween.Value(Owner, 0, 1, flyTime, t => Transform.Position = BirdFlight.PointAt(from, destination, offset, progress(t)))
            .Delay(delay).OnComplete(onComplete);
        return flyTime + delay;
    }

    /// <summary>
    /// Picks anew at each call for landing and leaving birds, so TakeOff asks once and keeps the
    /// answer. Landing areas are in the parent's space and are turned into world space here.
    /// </summary>
    public Vector2 GetTarget() => babybirdType switch
    {
        BabyBirdType.Fly_Away_Bird => Rng.Effects.Pick(flyAwayBirdScreenOutPoint).Position,
        BabyBirdType.Attacking_Bird => dragonPath[0].Position,
        _ => Owner.Parent!.Transform.ToWorld(BirdFlight.LandingPoint(Rng.Effects.Pick(landingAreas), TEST_LANDING)),
    };

    public Vector2 GetSecondTarget() => AttackTarget(1, Vector2.Zero);

    public Vector2 GetThirdTarget() => AttackTarget(2, new Vector2(0.5f));

    /// <summary>
    /// Draws a new time at each call for landing and attacking birds; TakeOff times the flare from
    /// the value FlyMe returns, not from a second draw.
    /// </summary>
    public float FlyDuration() => BirdFlight.Duration(babybirdType);

    public void DelayCall(float seconds, Action action) => CallLater(nameof(DelayCall), seconds, action);

    public void BirdLanded(bool final) => isFinalBirdLanded = final;

    public void Normal()
    {
        // A landing bird still at Landed is left alone, because the end of its Transition
        // animation will settle it.
        if (currentState > RescuedBirdState.Landed)
        {
            ChangeState(IdleOrWalk());
        }
    }

    public void Continue() => Normal();

    public void Lose() => ChangeOnceLanded(RescuedBirdState.Continue);

    public void GameOver() => ChangeOnceLanded(RescuedBirdState.GameEnd);

    public void Win() => ChangeOnceLanded(RescuedBirdState.GameEnd);

    public void Special(SpecialState specialState)
    {
        if (specialState == SpecialState.BirdRescued && currentState is RescuedBirdState.Idle or RescuedBirdState.Walk)
        {
            ChangeState(RescuedBirdState.Happy);
        }
    }

    public void GameStarting()
    {
    }

    public void Throw()
    {
    }

    public void WinOver()
    {
    }

    public void Aim()
    {
    }

    protected override void OnFirstFrame()
    {
        skeleton.Completed += OnAnimationComplete;
        ChangeState(RescuedBirdState.Release);
    }

    protected override void OnUpdate()
    {
        // After BirdLanded(true) an idling bird starts no new walk and a walking one halts where
        // it is.
        if (isFinalBirdLanded)
        {
            return;
        }

        if (currentState == RescuedBirdState.Idle && (idleCounter += Time.Delta) > idleDuration)
        {
            ChangeState(RescuedBirdState.Walk);
            idleCounter = 0;
        }
        else if (currentState == RescuedBirdState.Walk)
        {
            var place = Transform.LocalPosition = Maths.MoveTowards(Transform.LocalPosition, newLocation, WalkSpeed * Time.Delta);
            SortByHeight();
            // The walk ends only when the two positions are equal, so the step above has to reach
            // the target exactly and not pass it.
            if (place == newLocation)
            {
                ChangeState(RescuedBirdState.Idle);
            }
        }
    }

    /// <summary>
    /// ShowHit moves the mark out from under the bird, so it would outlive the bird if it were not
    /// destroyed here.
    /// </summary>
    protected override void OnDestroy() => hitText.OrNull()?.Owner.Destroy();

    static RescuedBirdState IdleOrWalk() => QuibRandom.getRandomWeightageBool(60) ? RescuedBirdState.Idle : RescuedBirdState.Walk;

    /// <summary>
    /// A bird already down changes at once; one in the cage or the air keeps the wish in nextState
    /// for Settle. A later wish replaces an earlier one.
    /// </summary>
    void ChangeOnceLanded(RescuedBirdState state)
    {
        if (currentState > RescuedBirdState.Flying)
        {
            ChangeState(state);
        }
        else
        {
            nextState = state;
        }
    }

    void LeaveCage()
    {
        // Birds that leave or attack are not registered here, so the game's cues such as Win and
        // Lose do not reach them this way.
        if (babybirdType == BabyBirdType.Landing_Bird)
        {
            GameplayAnimReporter.Instance.Add(this);
        }

        audioSource.Play(Sounds.release, 1, false);
        DelayCall(0.5f, () => ChangeState(RescuedBirdState.Flying));
    }

    void TakeOff()
    {
        var attacks = babybirdType == BabyBirdType.Attacking_Bird;
        PlayAnim(attacks ? AnimName.AttackingBirdAnimation.Flying : AnimName.BirdAnimation.Flying, true);
        // A birdIndex of 0 or 1 takes the first sound, 3 takes the third, and an attacking bird
        // takes the last. An index past the end yields null, and the bird flies without sound.
        if (Sounds.flying.ElementAtOrDefault(attacks ? ^1 : Math.Max(0, birdIndex - 1)) is { } wings)
        {
            audioSource.Play(wings, 0.1f, true);
        }

        var target = GetTarget();
        if (attacks)
        {
            FlyMe(target, FlyDuration(), 0, manipulateVec, flyCurve.Evaluate, Strike);
            return;
        }

        var leaves = babybirdType == BabyBirdType.Fly_Away_Bird;
        var swing = leaves ? BirdFlight.LeavingSwing(Transform.Position, target) : BirdFlight.LandingSwing();
        var seconds = FlyMe(target, FlyDuration(), 0, swing, BirdFlight.EaseInBack, () => ChangeState(RescuedBirdState.Landed));
        // A flight of 3 seconds starts the Transition at 2.84. Its end calls Settle, so without it
        // the bird would stay in Landed.
        DelayCall(seconds - FlareTime, () => PlayAnim(AnimName.BirdAnimation.Transition, false));
        if (leaves)
        {
            // Reported at take-off, since Arrive returns early for a bird that flies away and
            // makes no report.
            GameplayAnimReporter.Instance.BirdLanded();
        }
    }

    /// <summary>
    /// Runs at the end of the first flight, at the first point of dragonPath, and sends the bird on
    /// through the next two. The strike animation and the half turn wait for 0.35 of a drawn time
    /// of 1.8 to 2.2 seconds, that is 0.63 to 0.77.
    /// </summary>
    void Strike()
    {
        FlipForTarget(GetSecondTarget());
        DelayCall(0.35f * FlyDuration(), () =>
        {
            PlayAnim(AnimName.AttackingBirdAnimation.Attack, false);
            Run(Rotate(0.45f, -180));
        });

        var dive = Require<_TweenPosition>();
        dive.Enabled = true;
        dive.Tween(
            [Transform.Position, GetSecondTarget(), GetThirdTarget()], false, FlyDuration(),
            onReachPoint: _ => ChangeState(RescuedBirdState.Landed),
            onComplete: () => Owner.Destroy(0.55f));
    }

    IEnumerator<Wait> Rotate(float duration, float angle)
    {
        var from = Transform.LocalRotation;
        for (var elapsed = Time.Delta; elapsed < duration; elapsed += Time.Delta)
        {
            Transform.LocalRotation = from + (angle * elapsed / duration);
            yield return Wait.Step;
        }

        // The loop stops short of the full time, so the exact end angle is set here. A duration of
        // zero or less skips the loop and turns the bird at once.
        Transform.LocalRotation = from + angle;
        audioSource.Play(Sounds.attack, audioSource.volume, false);
    }

    /// <summary>
    /// Needs a dragonPath of at least three points, as index runs to 2. For other kinds of bird it
    /// logs an error and falls back to GetTarget.
    /// </summary>
    Vector2 AttackTarget(int index, Vector2 offset)
    {
        if (babybirdType == BabyBirdType.Attacking_Bird)
        {
            return dragonPath[index].Position + offset;
        }

        QuibLog.Error("2nd target does not exist");
        return GetTarget();
    }

    void Arrive()
    {
        if (babybirdType == BabyBirdType.Fly_Away_Bird)
        {
            Owner.Destroy(1);
            return;
        }

        if (babybirdType == BabyBirdType.Attacking_Bird)
        {
            ShowHit();
        }
        else
        {
            SortByHeight();
            audioSource.Play(Sounds.landed, 1, false);
        }

        GameplayAnimReporter.Instance.BirdLanded();
    }

    /// <summary>The mark stays at the dragon while the bird tumbles on.</summary>
    void ShowHit()
    {
        hitText.Owner.SetParent(Owner.Parent, false);
        hitText.Transform.Position = GetSecondTarget();
        hitText.Owner.Active = true;
        DelayCall(0.75f, hitText.CloseDisable);
    }

    void SetOff()
    {
        var tall = QuibUILib.ScreenAspectRatio == QuibUILib.ARRange.MORE_IPHONE || QuibUILib.IsIphoneX();
        newLocation = BirdFlight.WalkTarget(tall ? walkAreaExtended : walkArea, minimumWalkDistance);
        FlipForTarget(newLocation);
        PlayAnim(AnimName.BirdAnimation.Walk, true);
    }

    void SortByHeight()
    {
        // The top edge of walkArea gives 0 and order 6, the bottom edge 1 and order 13. The clamp
        // holds a bird to that range when walkAreaExtended takes it outside walkArea.
        var nearness = Maths.Clamp01((walkArea.Top - Transform.LocalPosition.Y) / walkArea.Height);
        Require<SortingGroup>().Order = GroundOrder + Maths.RoundToInt(nearness * GroundDepths);
    }

    void FlipForTarget(Vector2 target) => skeleton.FlipX = flipStyle switch
    {
        FaceDirection.LEFT => Transform.Position.X < target.X,
        FaceDirection.RIGHT => Transform.LocalPosition.X > target.X,
        _ => skeleton.FlipX,
    };

    void OnAnimationComplete(string name)
    {
        if (name == lastPlayedAnimation && name == AnimName.BirdAnimation.Transition)
        {
            Settle();
        }
        else if (name == lastPlayedAnimation && name == AnimName.BirdAnimation.Happy_Rescued && currentState == RescuedBirdState.Happy)
        {
            // The test for Happy matters because GameEnd only queues its animation and leaves
            // lastPlayedAnimation at Happy_Rescued; without it a bird cheering at the end would go
            // back to idling or walking.
            ChangeState(prevState);
        }
    }

    void Settle()
    {
        var state = nextState;
        // With the starting Release or None in nextState, the wish ranks below the current state
        // and the bird chooses for itself. A Lose during the flight left Continue, 9 against
        // Landed's 4, which is entered directly and without speech.
        if (state < currentState)
        {
            if (QuibRandom.getRandomWeightageBool(25))
            {
                audioSource.Play(Sounds.speech, audioSource.volume, false);
                speechBubbleTemplate.Spawn(Owner).Require<SpeechBubble>().Show();
            }

            state = isFinalBirdLanded ? RescuedBirdState.GameEnd : IdleOrWalk();
        }

        ChangeState(state);
        nextState = RescuedBirdState.None;
    }
}
