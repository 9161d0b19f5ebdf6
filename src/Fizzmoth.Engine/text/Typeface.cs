using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Fizzmoth.Engine;

/// <summary>One font file, opened for both shaping and drawing, and the search for the file that has a character.</summary>
sealed class Typeface
{
    const int ShapingScale = 2048;

    // A font may be opened ahead on a worker while the main thread opens another.
    static readonly Lock Opening = new();
    static readonly Dictionary<(string Family, bool Italic), Typeface> Opened = [];
    static readonly Dictionary<(Rune Character, string Language), Typeface?> Fallbacks = [];

    readonly SKTypeface skia;
    readonly HarfBuzzSharp.Font shaper;

    /// <param name="typeface">May be one whose tables cannot be read, as some systems' font managers hand back: it is taken for one in plain outlines.</param>
    internal Typeface(SKTypeface typeface)
    {
        skia = typeface;
        IsColored = typeface.TryGetTableTags(out var tags) && tags.Any(tag => tag == Tag.Parse("CBDT") || tag == Tag.Parse("COLR"));
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(ShapingScale, ShapingScale);
    }

    /// <summary>Whether its glyphs are pictures, which take neither a colour nor an outline.</summary>
    public bool IsColored { get; }

    public static Typeface Of(Font font) => Open(font.Family, font.Italic);

    /// <summary>A typeface that has the character, in the forms of the reader's language; null if the system has none.</summary>
    public static Typeface? Having(Rune character)
    {
        var key = (character, Font.Language);
        if (!Fallbacks.TryGetValue(key, out var found))
        {
            found = Fallbacks[key] = Candidates(character).Select(family => Open(family)).FirstOrDefault(face => face.Has(character));
        }

        return found;
    }

    public bool Has(Rune character) => shaper.TryGetNominalGlyph(character.Value, out _);

    /// <summary>Shapes the buffer in place, and returns the size of its units in ems.</summary>
    public float Shape(HarfBuzzSharp.Buffer buffer, Feature[] features)
    {
        shaper.Shape(buffer, features);
        return 1f / ShapingScale;
    }

    /// <summary>A drawing font of the caller's own, as this one draws: text may be painted on several threads at once.</summary>
    public SKFont NewFont() => new(skia) { Subpixel = true, Hinting = SKFontHinting.None, BaselineSnap = false };

    static Typeface Open(string family, bool italic = false)
    {
        lock (Opening)
        {
            if (!Opened.TryGetValue((family, italic), out var typeface))
            {
                var match = ShippedFonts.Find(family, italic)
                    ?? SKTypeface.FromFamilyName(family, italic ? SKFontStyle.BoldItalic : SKFontStyle.Bold);
                typeface = Opened[(family, italic)] = new Typeface(match ?? SKTypeface.Default);
            }

            return typeface;
        }
    }

    // The system's own choice comes last: left to itself it mixes serif and thin faces into a bold line.
    static IEnumerable<string> Candidates(Rune character)
    {
        yield return character.Value switch
        {
            >= 0x1F000 and < 0x20000 => "Noto Color Emoji",
            var c when Scripts.IsArabic(c) => "Noto Sans Arabic",
            var c when Scripts.IsThai(c) => "Noto Sans Thai",
            _ => "Noto Sans",
        };
        yield return Font.Language switch
        {
            "ja" => "Noto Sans CJK JP",
            "ko" => "Noto Sans CJK KR",
            "zh-TW" => "Noto Sans CJK TC",
            _ => "Noto Sans CJK SC",
        };
        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [Font.Language], character.Value) is { } match)
        {
            yield return match.FamilyName;
        }
    }
}
