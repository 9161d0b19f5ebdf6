namespace Fizzmoth.Engine;

/// <summary>The fixed screen that the game sees, in pixels with y up. The host scales it into the window.</summary>
public static class Screen
{
    public static readonly Vector2 DefaultSize = new(1080, 1920);

    public static Vector2 Size { get; set; } = DefaultSize;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    /// <summary>Has a worker learn the settings' record, for a host to call first of all, long before it reads them.</summary>
    public static void PrepareSettings() => JsonRecords.Prepare(typeof(Settings));

    /// <summary>For a host, once the profile is open.</summary>
    public static void ApplySettings()
    {
        var (width, height) = SettingsFile.Load<Settings>("screen");
        Size = Vector2.Clamp(new Vector2(width, height), new Vector2(240), new Vector2(8192));
    }

    sealed record Settings(int Width, int Height);
}
