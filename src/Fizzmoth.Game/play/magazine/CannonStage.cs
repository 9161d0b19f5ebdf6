namespace Fizzmoth.Game.Play;

/// <summary>Builds the stage at the foot of the game scene: the floor, the cannon, its bubbles' places and the touch areas.</summary>
public static class CannonStage
{
    public static readonly Vector2 LoadedPlace = new(0, -2.2f);
    public static readonly Vector2 WaitingPlace = new(0.74f, -2.66f);

    const int FloorOrder = -20;
    const int PropOrder = -5;
    const int SwitcherOrder = 2;
    const int CounterOrder = 5;
    const float AreaSize = 12;

    static readonly Vector2 CounterPlace = LoadedPlace + CannonBuilder.CounterOffset;

    /// <summary>The small pictures that the stage and the cannon show as the curtain lifts.</summary>
    static readonly string[] FirstSeen =
        ["cannon/stand", "cannon/coil", "cannon/bell", "cannon/aim-dot", "cannon/aim-dot-rim", "play/drum"];

    public static SceneObject Build(out CannonRefs refs, out SceneObject spotlight)
    {
        // Drawn while the curtain still hides the scene, rather than in its first frames.
        Array.ForEach(FirstSeen, art => Art.Get(art).Prepare());
        var loaded = new SceneObject("Loaded").At(LoadedPlace);
        var waiting = new SceneObject("Waiting").At(WaitingPlace);
        var spare = new SceneObject("Spare").At(1.22f, -2.9f);
        var counter = new SceneObject("CounterPlace").At(CounterPlace);
        var ballsFrom = new SceneObject("BonusBallsStart").At(0, -0.2f);

        var stage = new SceneObject("Stage").Holding(
            Floor().At(0, -3.17f),
            AtTheBack(Prop("Spotlight", "play/spotlight", FloorOrder + 1)).At(0, -3).Inactive().As(out spotlight),
            Prop("Drum", "play/drum", PropOrder).At(WaitingPlace.X, -3.02f).Scaled(0.9f),
            SpareBalls().At(spare.Transform.LocalPosition).Inactive().As(out var bottomBalls),
            CannonBuilder.Build(out var canon, out _).At(LoadedPlace),
            new SceneObject("Switcher").At(WaitingPlace).Scaled(0.86f).Sorted("Default", SwitcherOrder)
                .With(new Skeleton("switcher"), out var switcher),
            AimBuilder.Line(out var arrow),
            AimBuilder.Predictor(),
            EffectTemplates.BonusBalls(ballsFrom.Transform, counter.Transform, out var bonusBalls),
            counter.Sorted("Default", CounterOrder).Holding(
                Number(60, out var ballsLeft),
                new SceneObject("Infinity").Scaled(0.9f).With(new SpriteRenderer { Sprite = Art.Get("play/infinity") })
                    .Inactive().As(out var infinity)),
            new SceneObject("BallChanges").Sorted("Default", 16).As(out var changes),

            // The upper area ends at the loaded bubble: below it, a touch on the left would aim to the right.
            Area("UpperArea", LoadedPlace + new Vector2(0, AreaSize / 2), new Vector2(AreaSize), out var upper),
            Area("LowerArea", LoadedPlace - new Vector2(0, AreaSize / 2), new Vector2(AreaSize), out var lower),
            Area("SwapArea", new Vector2(0.37f, -2.62f), new Vector2(1.55f, 1.3f), out var swap),
            loaded,
            waiting,
            spare,
            ballsFrom);

        ballsLeft.Owner.With(new TweenMeNonUI { showEffect = TweenMeNonUI.ShowEffect.Scale0to1 });
        refs = new CannonRefs
        {
            canon = canon,
            _shootArrow = arrow,
            switcher = new BubbleSwitcher(switcher),
            bonusBubbleEffect = bonusBalls,
            loadedPosition = loaded.Transform,
            waitingPosition = waiting.Transform,
            bonusWaitingPosition = spare.Transform,
            upperTouchArea = upper,
            lowerTouchArea = lower,
            swapBubbleArea = swap,
            txtRemainingBubble = ballsLeft,
            infiniteicon = infinity,
            bottomBalls = bottomBalls,
            subTextRoot = changes,
            subBubbleTextPrefab = BallChange,
            SWAP_BUBBLE_MANIPULATE_LOAD = new Vector2(1, 1.8f),
            SWAP_BUBBLE_MANIPULATE_WAIT = new Vector2(-0.8f, -1.2f),
            LOAD_BUBBLE_MANIPULATE_LOAD = new Vector2(0.6f, 2.4f),
            LOAD_BUBBLE_MANIPULATE_WAIT = new Vector2(0.6f, 2),
        };
        return stage;
    }

    /// <summary>Stretched to span a wide screen; its apron shows only on a tall one.</summary>
    static SceneObject Floor()
    {
        var stretch = MathF.Max(1, Screen.Size.X / Screen.Size.Y * Screen.DefaultSize.Y / Art.Get("play/stage").Size.X);
        var apron = WorldSprite.Of("play/apron").At(0, -1.7f);
        AtTheBack(apron);
        return AtTheBack(Prop("Floor", "play/stage", FloorOrder)).Scaled(stretch, 1).Holding(apron);
    }

    /// <summary>
    /// The floor, its apron and the spotlight on it lie between the backdrop and its dimmer, and are kept in one picture with them
    /// while none of them changes. Any one of them painted apart would leave the dimmer to be painted over the whole screen again.
    /// </summary>
    static SceneObject AtTheBack(SceneObject prop)
    {
        prop.Require<SpriteRenderer>().AtTheBack = true;
        return prop;
    }

    static SceneObject Prop(string name, string art, int order) =>
        new SceneObject(name).Sorted("Default", order).With(new SpriteRenderer { Sprite = Art.Get(art) });

    static SceneObject Area(string name, Vector2 centre, Vector2 size, out BoxArea area) =>
        new SceneObject(name).At(centre).With(new BoxArea { Size = size }, out area);

    /// <summary>A label is sized in canvas units, so in the world it needs a parent that scales it.</summary>
    static SceneObject Number(float size, out Label label) => new SceneObject("Number").Scaled(1 / Sprite.UnitsPerWorldUnit).Holding(
        new SceneObject("Text").Sized(size * 1.7f, size * 1.4f).With(new Label { FontSize = size, OutlineColor = Palette.Ink }, out label));

    /// <summary>The little heap from which new bubbles hop onto the drum.</summary>
    static SceneObject SpareBalls() => new SceneObject("SpareBalls").Holding(
        Prop("Ball", "bubbles/blue", PropOrder).At(0, -0.01f).Scaled(0.28f),
        Prop("Ball", "bubbles/yellow", PropOrder).At(-0.09f, -0.15f).Scaled(0.28f),
        Prop("Ball", "bubbles/pink", PropOrder).At(0.09f, -0.15f).Scaled(0.28f));

    /// <summary>The "+1" or "-1" that floats up from the ball counter.</summary>
    static SceneObject BallChange()
    {
        var root = new SceneObject("BallChange");
        var text = Number(84, out var label).At(-0.5f, 0);
        var rise = new AnimatorState("Rise", 1.1f)
            .MoveY(text, (0, 0), (1.1f, 0.9f, Ease.OutQuad))
            .Scale(text, (0, 0.3f), (0.25f, 1, Ease.OutBack))
            .Fade(label, (0, 1), (0.7f, 1), (1.1f, 0))
            .Event(1.1f, () => root.Destroy());
        return root.Holding(text).With(new Animator(rise));
    }
}
