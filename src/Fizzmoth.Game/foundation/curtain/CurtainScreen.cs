namespace Fizzmoth.Game.Foundation;

/// <summary>Builds the stage curtain, with the loading screen beneath it.</summary>
static class CurtainScreen
{
    const float ClosingSeconds = 0.5f;
    const float OpeningSeconds = 0.6f;

    /// <summary>How long into the opening the drapes stay closed, while the medallion shrinks.</summary>
    const float DrapesPart = 0.14f;

    public static SceneObject Build()
    {
        Art.Prepare("loading");
        var events = new AnimationEventListener();
        var content = LoadingScreen.Build();
        var busy = Kit.Group("Busy", Kit.Shade(0.5f), LoadingScreen.BouncingBubbles().At(0, 300)).Inactive();
        var blocker = Kit.Blocker("CurtainBlocker").Inactive();
        var transition = Transition(events, out var animator).Inactive();
        return Kit.Screen("QuibLoading", Layers.Curtain, busy, content, transition, blocker).With(new QuibLoading
        {
            Transition = transition,
            content = content,
            busy = busy,
            animCtrl = animator,
            animEventList = events,
            raycastBlocker = blocker,
        });
    }

    static SceneObject Transition(AnimationEventListener events, out Animator animator)
    {
        var left = Drape("Left");
        var right = Drape("Right");
        right.Transform.LocalScale = new Vector2(-1, 1);
        var valance = new SceneObject("Valance").With(new Image { Sprite = Art.Get("loading/valance") });
        var medallion = Kit.Picture("Medallion", Art.Get("loading/medallion"), 700, 700);
        var drapes = Kit.Group("Drapes", left, right, valance, medallion);

        // Everything hangs on fractions of the screen, so that the curtain covers a screen of any shape.
        void Draw(float closed)
        {
            var inner = Maths.LerpUnclamped(-0.02f, 0.518f, closed);
            Hang(left, new(inner - 0.546f, -0.005f), new(inner, 1.005f));
            Hang(right, new(1 - inner, -0.005f), new(1.546f - inner, 1.005f));
            var hem = 1 - 0.177f * Maths.Clamp01(closed * 2);
            Hang(valance, new(0, hem), new(1, hem + 0.177f));
        }

        animator = new Animator(
            new AnimatorState("Open").Track(Draw, 0f, 0f).Show(drapes, 1, 1),
            new AnimatorState(QuibLoading.ClosingState, ClosingSeconds)
                .Show(drapes)
                .Track(Draw, (0, 0), (0.36f, 1, Ease.OutQuad))
                .Scale(medallion, (0, 0), (0.2f, 0), (0.46f, 1, Ease.OutBack))
                .Event(ClosingSeconds, () => events.AnimationEvent(QuibLoading.CoveredEvent)),
            new AnimatorState(QuibLoading.OpeningState, OpeningSeconds)
                .Show(drapes, 0, OpeningSeconds)
                .Track(Draw, (0, 1), (DrapesPart, 1), (0.58f, 0, Ease.InOutQuad))
                .Scale(medallion, (0, 1), (0.24f, 0, Ease.InBack))
                .Event(DrapesPart, () => events.AnimationEvent(QuibLoading.PartingEvent))
                .Event(OpeningSeconds, () => events.AnimationEvent(QuibLoading.OpenedEvent)))
        {
            RealTime = true,
        };
        return Kit.Group("Transition", drapes).With(events).With(animator);
    }

    // The drape's picture has no transparency but in the last hundredth of its width, beyond the braid at its inner edge:
    // while the two meet, nothing behind them is painted.
    static SceneObject Drape(string name) =>
        new SceneObject(name).With(new Image { Sprite = Art.Get("loading/curtain"), OpaqueArea = new Rect(0, 0, 0.98f, 1) });

    static void Hang(SceneObject piece, Vector2 min, Vector2 max)
    {
        piece.Frame.AnchorMin = min;
        piece.Frame.AnchorMax = max;
        piece.Frame.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
