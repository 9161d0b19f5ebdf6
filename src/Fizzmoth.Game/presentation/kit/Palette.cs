/*
 * Holds the shared colours as fixed values: single colours for text and dimming, and hues whose
 * parts are read by name, such as Yellow.Body for banner text. OutlineOn goes from Ink 80% of the
 * way to the shade of the hue that matches the tone.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2B1B4D);
    public static readonly Color Paper = Color.Hex(0xFFF4DC);
    public static readonly Color Brown = Color.Hex(0x8A5A2B);

    /// <summary>What a popup dims the screen with.</summary>
    public static readonly Color Night = Color.Hex(0x1C1040);

    public static readonly Hue Yellow = new(0xFFF3A6, 0xFFC928, 0xD98200);
    public static readonly Hue Pink = new(0xFFD0EE, 0xFF6FC3, 0xC22C8C);
    public static readonly Hue Green = new(0xC9FFA3, 0x4FCE3F, 0x1B8A3A);
    public static readonly Hue Blue = new(0xB5ECFF, 0x2FA8FF, 0x1659C9);
    public static readonly Hue Red = new(0xFFB8A3, 0xF5453A, 0xA81530);
    public static readonly Hue Purple = new(0xDFC2FF, 0x9457F2, 0x5626B3);
    /// <summary>
    /// Tone.Yellow takes its text outline from this hue's shade, not from Yellow's, so a change
    /// here shows there too.
    /// </summary>
    public static readonly Hue Brass = new(0xFFF1B8, 0xFFBE3D, 0xC4700E);
    public static readonly Hue Teal = new(0xB8FFF0, 0x2FD3C0, 0x12848F);
    /// <summary>
    /// Its shade also serves Tone.Paper, which has no case of its own in OutlineOn.
    /// </summary>
    public static readonly Hue Locked = new(0xE9E6F2, 0xA9A3BF, 0x686284);

    /// <summary>The outline of white text that stands on a tone.</summary>
    public static Color OutlineOn(Tone tone) => Color.Lerp(Ink, tone switch
    {
        Tone.Green => Green.Shade,
        Tone.Blue => Blue.Shade,
        Tone.Red => Red.Shade,
        Tone.Yellow => Brass.Shade,
        Tone.Purple => Purple.Shade,
        Tone.Pink => Pink.Shade,
        _ => Locked.Shade,
    }, 0.8f);
}
