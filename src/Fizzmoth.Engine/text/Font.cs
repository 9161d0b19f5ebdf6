namespace Fizzmoth.Engine;

/// <summary>A font of the system, by family name. Characters that it lacks come from other fonts.</summary>
/// <param name="Thickening">What is added to the width of its strokes, in ems.</param>
public sealed record Font(string Family, bool Italic = false, float Thickening = 0)
{
    const float SampleSize = 48;

    public static Font Rounded { get; } = new("Comfortaa", Thickening: 0.055f);

    public static Font Handwritten { get; } = new("Comic Neue", Thickening: 0.03f);

    public static Font Slanted { get; } = new("Comic Neue", Italic: true, Thickening: 0.03f);

    public static Font Plain { get; } = new("Noto Sans");

    public static IReadOnlyList<Font> All { get; } = [Rounded, Handwritten, Slanted, Plain];

    /// <summary>The reader's language as a BCP 47 tag. Chinese, Japanese and Korean draw the same characters differently.</summary>
    public static string Language { get; set; } = "en";

    /// <summary>
    /// Opens its file now rather than for its first text, and lays out a word, as the first text laid out loads the shaper and
    /// fills its lists. May be called from any thread.
    /// </summary>
    public void Open()
    {
        Typeface.Of(this);
        var sample = new ShapedText(StyledText.Parse("Fizzmoth", SampleSize), this, rightToLeft: false);
        _ = new TextLayout(sample, SampleSize, SampleSize * 20).Place(0.5f).Count();
    }
}
