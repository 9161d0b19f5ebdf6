/*
 * Pairs each kind of text with its size, colours and box as shared immutable presets, from which
 * variants are made by copying.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>How a text looks, and the box that it gets unless it is given another.</summary>
public sealed record TextStyle(float Size, Color Color, Color? Outline = null)
{
    /// <summary>
    /// Wider than the default 680, to suit the larger size.
    /// </summary>
    public static readonly TextStyle Banner = new(130, Palette.Yellow.Body, Palette.Ink) { Width = 980 };
    public static readonly TextStyle Title = new(76, Color.White, Palette.Ink);
    public static readonly TextStyle Light = new(54, Color.White, Palette.Ink);
    public static readonly TextStyle LightSmall = new(40, Color.White, Palette.Ink);
    public static readonly TextStyle Number = new(88, Palette.Ink);
    public static readonly TextStyle Heading = new(56, Palette.Ink);
    public static readonly TextStyle Body = new(46, Palette.Ink);
    public static readonly TextStyle Note = new(38, Palette.Brown);

    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    public float Width { get; init; } = 680;

    /// <summary>
    /// Follows the size, so a size of 50 gives a line of 70.
    /// </summary>
    public float LineHeight => Size * 1.4f;

    /// <summary>
    /// Copies the style with only the alignment changed, so the shared preset stays centred; each
    /// read makes a new record.
    /// </summary>
    public TextStyle Left => this with { Alignment = TextAlignment.Left };

    public TextStyle Right => this with { Alignment = TextAlignment.Right };
}
