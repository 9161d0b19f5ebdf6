namespace Fizzmoth.Engine.Tests;

/// <summary>A fresh world with one screen canvas, whose middle is the screen point (540, 960).</summary>
public abstract class CanvasScene
{
    protected static readonly Vector2 Middle = new(540, 960);

    protected CanvasScene()
    {
        Screen.Size = Screen.DefaultSize;
        Stage.Start(new SteppedClock(DateTime.UnixEpoch), seed: 1);
        Root = new SceneObject("Canvas").With(new Canvas()).Spawn();
    }

    protected SceneObject Root { get; }

    protected static SceneObject Box(string name, float width = 200, float height = 200) => new SceneObject(name).Sized(width, height);

    protected static void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Stage.Step();
        }
    }

    /// <summary>Presses, moves through the further points and releases, all before the game takes a step.</summary>
    protected static void Stroke(params Vector2[] points)
    {
        Input.Queue.Press(points[0]);
        Array.ForEach(points, Input.Queue.Move);
        Input.Queue.Release(points[^1]);
        while (!Input.Queue.IsEmpty)
        {
            Step();
        }
    }
}
