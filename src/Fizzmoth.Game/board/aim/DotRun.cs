namespace Fizzmoth.Game.Board;

/// <summary>A straight row of aim dots along the x axis of its mover. Dots are made once, then only shown and hidden.</summary>
public class DotRun(SceneObject mover, Template dot, int firstStep)
{
    readonly List<SceneObject> dots = [];
    readonly List<SpriteRenderer> cores = [];
    Color color = Color.White;

    public IReadOnlyList<SceneObject> Dots => dots;

    /// <summary>Where a dot lies in the space of the mover's parent, before the mover slides.</summary>
    public Vector2 RestPosition(int index) => new((index + firstStep) * ArrowController.AP_DELTA, 0);

    public void Ensure(int count)
    {
        while (dots.Count < count)
        {
            var made = dot().At(RestPosition(dots.Count)).Scaled(ArrowController.AP_MIN_SCALE).Spawn(mover);
            dots.Add(made);
            cores.Add(made.Children[0].Require<SpriteRenderer>());
            cores[^1].Color = color;
        }
    }

    public void Tint(Color tint)
    {
        if (tint != color)
        {
            color = tint;
            cores.ForEach(core => core.Color = tint);
        }
    }

    public void Slide(float distance) => mover.Transform.LocalPosition = new Vector2(distance, 0);

    /// <summary>Scales the dots up to the first hidden one.</summary>
    public void Pulse(float scale)
    {
        for (var index = 0; index < dots.Count && dots[index].ActiveInHierarchy; index++)
        {
            dots[index].Transform.LocalScale = new Vector2(scale);
        }
    }
}
