namespace Fizzmoth.Game.Foundation;

/// <summary>Builds the screen that the boot waits on: the band on its stage, under the title.</summary>
static class LoadingScreen
{
    const float BounceSeconds = 1.2f;

    const int Musicians = 4;

    static readonly string[] BubbleColours = ["yellow", "pink", "green", "blue"];

    public static SceneObject Build() => Kit.Group("LoadingScreen",
        Kit.Blocker("LoadingBlocker"),
        new SceneObject("Backdrop").Stretched().With(new Image { Sprite = Art.Get("loading/backdrop") }),
        Kit.Picture("Logo", Art.Get("brand/logo"), 900, 792).At(0, 440),
        BouncingBubbles().At(0, -100),
        Musician(3, -372, 284, 0.92f),
        Musician(4, 372, 284, 0.92f),
        Musician(1, -132, 262, 1),
        Musician(2, 132, 262, 1));

    /// <summary>A row of bubbles that hop in turn, to show that something is going on.</summary>
    public static SceneObject BouncingBubbles()
    {
        var row = Kit.Box("Bubbles", 400, 130);
        var bounce = new AnimatorState("Bounce", BounceSeconds).Loop();
        foreach (var (i, colour) in BubbleColours.Index())
        {
            var bubble = Kit.Icon(Art.Get("bubbles/" + colour), 84).At((i - 1.5f) * 100, 0);
            var start = 0.02f + i * 0.14f;
            bounce.MoveY(bubble, (0, 0), (start, 0), (start + 0.24f, 50, Ease.OutQuad), (start + 0.48f, 0, Ease.InQuad));
            row.Holding(bubble);
        }
        return row.With(new Animator(bounce) { RealTime = true });
    }

    /// <summary>Reads the band's rigs, on any thread.</summary>
    public static void ReadRigs()
    {
        for (var number = 1; number <= Musicians; number++)
        {
            Rig.Get(RigOf(number));
        }
    }

    static string RigOf(int number) => "musician-" + number;

    static SceneObject Musician(int number, float x, float y, float scale) => new SceneObject("Musician" + number)
        .Pinned(Anchor.Bottom, x, y).Scaled(scale).With(new Skeleton(RigOf(number), "Idle") { RealTime = true });
}
