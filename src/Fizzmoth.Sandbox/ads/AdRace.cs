namespace Fizzmoth.Sandbox;

/// <summary>The film of the house ad: three slow creatures race, and the snail comes from behind.</summary>
sealed class AdRace
{
    const float StartLine = 400;

    readonly (SceneObject Figure, Func<float, float> Distance)[] runners =
    [
        (Runner("walker-4", -150, 1.35f), share => 330 * share),
        (Runner("walker-2", -350, 1.55f), share => 480 * MathF.Sqrt(share)),
        (Runner("walker-1", -570, 1.9f), share => 700 * share * share),
    ];

    readonly SceneObject cup = SystemLook.Picture(Art.Get("items/crown"), 190, 190).At(-405, -290).Rotated(14).Scaled(0);

    public AdRace()
    {
        // Figure by figure: a query over the runners' pairs would be compiled for them on the step that opens the first ad.
        Root = new SceneObject("Race").Sized(1080, 1920).With(new Image { Sprite = Art.Get("phone/ad-race") });
        foreach (var (figure, _) in runners)
        {
            Root.Holding(figure);
        }

        Root.Holding(cup);
    }

    public SceneObject Root { get; }

    /// <summary>Shows the race at a share of its length.</summary>
    public void Pose(float share)
    {
        foreach (var (figure, distance) in runners)
        {
            figure.At(StartLine - distance(share), figure.Transform.LocalPosition.Y);
        }
    }

    public void Finish()
    {
        foreach (var (figure, _) in runners)
        {
            figure.Require<Skeleton>().Play("Idle", loop: true);
        }

        Tween.Value(cup, 0f, 1f, 0.4f, scale => cup.Scaled(scale)).Ease(Ease.OutBack).RealTime();
    }

    static SceneObject Runner(string rig, float lane, float scale) =>
        new SceneObject(rig).At(StartLine, lane).Scaled(scale).With(new Skeleton(rig, "Walk") { RealTime = true, TimeScale = 2 });
}
