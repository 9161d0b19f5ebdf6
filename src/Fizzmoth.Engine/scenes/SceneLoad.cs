namespace Fizzmoth.Engine;

/// <summary>A request for a scene. It finishes on a later step.</summary>
public sealed class SceneLoad
{
    internal SceneLoad()
    {
    }

    /// <summary>Also when it failed.</summary>
    public bool IsDone { get; internal set; }

    public bool Failed => IsDone && Scene is null;

    public Scene? Scene { get; internal set; }
}
