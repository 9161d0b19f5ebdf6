using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fizzmoth.Desktop;

/// <summary>
/// Where the window was when the game last closed, in the desktop's coordinates, and whether it filled its display. It is the
/// desktop's business rather than the game's, so it is kept in a file of its own in the profile, not among the prefs.
/// </summary>
/// <param name="Left">With <paramref name="Top"/>, <paramref name="Width"/> and <paramref name="Height"/>: the window as it was
/// last seen in a window, its frame left out, also while it fills the display.</param>
public sealed partial record WindowPlace(int Left, int Top, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>Whether the window would lie whole on one of these displays, and be no smaller than it may be.</summary>
    public bool FitsOn(IEnumerable<(int Left, int Top, int Width, int Height)> displays, (int Width, int Height) smallest) =>
        Width >= smallest.Width && Height >= smallest.Height && displays.Any(display =>
            Left >= display.Left && Top >= display.Top
            && (long)Left + Width <= (long)display.Left + display.Width && (long)Top + Height <= (long)display.Top + display.Height);

    /// <summary>None where there is no file, or none that can be read.</summary>
    public static WindowPlace? Read(string profileFolder)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(profileFolder, FileName)), Json.Default.WindowPlace);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Whole or not at all, so that a quit cut short leaves the place before.</summary>
    public void Write(string profileFolder)
    {
        string path = Path.Combine(profileFolder, FileName);
        try
        {
            File.WriteAllText(path + ".new", JsonSerializer.Serialize(this, Json.Default.WindowPlace));
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The window's place was not kept: {failure.Message}");
        }
    }

    [JsonSerializable(typeof(WindowPlace))]
    [JsonSourceGenerationOptions(WriteIndented = true)]
    sealed partial class Json : JsonSerializerContext;
}
