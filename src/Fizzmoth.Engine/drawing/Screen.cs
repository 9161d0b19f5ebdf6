namespace Fizzmoth.Engine;

/// <summary>The fixed screen that the game sees, in pixels with y up. The host scales it into the window.</summary>
public static class Screen
{
    public static readonly Vector2 DefaultSize = new(1080, 1920);

    public static Vector2 Size { get; set; } = DefaultSize;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    /// <summary>A window has no notch, so this is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);
}
