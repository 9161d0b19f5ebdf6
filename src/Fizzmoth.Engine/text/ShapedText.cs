using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Fizzmoth.Engine;

/// <summary>A text as glyphs in reading order. It holds for every size and box, so best fit shapes only once.</summary>
sealed class ShapedText
{
    // Kerning and ligatures suit the neighbours that a glyph had before its line was reversed.
    static readonly Feature[] Unjoined = [Feature.Parse("-kern"), Feature.Parse("-liga")];

    readonly StyledText text;

    public ShapedText(StyledText text, Font font, bool rightToLeft)
    {
        this.text = text;
        Font = font;
        RightToLeft = rightToLeft;

        var own = Typeface.Of(font);
        var run = (Typeface: own, IsArabic: false);
        var start = 0;
        for (var index = 0; index < Characters.Length;)
        {
            Rune.DecodeFromUtf16(Characters.AsSpan(index), out var character, out var length);
            var next = Follows(character, run.Typeface) ? run : (Choose(character, own), Scripts.IsArabic(character.Value));
            if (next != run || (index > 0 && text.Styles[index] != text.Styles[index - 1]))
            {
                Shape(start, index, run.Typeface, run.IsArabic);
                (start, run) = (index, next);
            }

            index += length;
        }

        Shape(start, Characters.Length, run.Typeface, run.IsArabic);
        (Reading, ReadingGlyphs) = rightToLeft ? InReadingOrder() : (Characters, [.. Glyphs.Select(glyph => (glyph, glyph.Index))]);
    }

    public string Characters => text.Characters;

    public Font Font { get; }

    public bool RightToLeft { get; }

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>
    /// The characters in the order that lines are found in. A right-to-left text comes with its runs of ASCII turned round, so
    /// that reversing each line reads them right; here they are turned back, so that a phrase that wraps begins on the first
    /// of its lines.
    /// </summary>
    public string Reading { get; }

    /// <summary>The glyphs in the order of <see cref="Reading"/>, each with the index of its character there.</summary>
    public List<(Glyph Glyph, int Index)> ReadingGlyphs { get; }

    /// <summary>The characters that no font of the system has.</summary>
    public string Missing { get; private set; } = "";

    /// <summary>
    /// Turns round each run of ASCII, as a right-to-left text carries them, and back. A line feed ends a run, and the blanks and
    /// punctuation at the ends of a run stay where they are, as the game leaves them: they belong to the right-to-left words
    /// around, and a run cut by the end of a line keeps its blank between it and its neighbour.
    /// </summary>
    public static void TurnRuns<T>(List<T> items, Func<T, char> characterOf)
    {
        for (var start = 0; start < items.Count;)
        {
            var end = start;
            while (end < items.Count && characterOf(items[end]) is var character && char.IsAscii(character) && !char.IsControl(character))
            {
                end++;
            }

            var (first, last) = (start, end - 1);
            while (first < last && !TurnsWithLatin(characterOf(items[first])))
            {
                first++;
            }

            while (last > first && !TurnsWithLatin(characterOf(items[last])))
            {
                last--;
            }

            if (first < last)
            {
                items.Reverse(first, last - first + 1);
            }

            start = Math.Max(end, start + 1);
        }
    }

    // A sign or a percent beside a number is read with it.
    static bool TurnsWithLatin(char character) => char.IsLetterOrDigit(character) || character is '%' or '$' or '#' or '+' or '-';

    (string, List<(Glyph, int)>) InReadingOrder()
    {
        var reading = Characters.Select((character, index) => (Character: character, Index: index)).ToList();
        TurnRuns(reading, entry => entry.Character);
        var indexOf = new int[reading.Count];
        for (var i = 0; i < reading.Count; i++)
        {
            indexOf[reading[i].Index] = i;
        }

        return (string.Concat(reading.Select(entry => entry.Character)), [.. Glyphs.Select(glyph => (glyph, indexOf[glyph.Index])).OrderBy(entry => entry.Item2)]);
    }

    // Marks, joiners and spaces stay with the letters before them, so that a phrase is shaped as one.
    static bool Follows(Rune character, Typeface current) => Rune.GetUnicodeCategory(character) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format => true,
        UnicodeCategory.NonSpacingMark when character.Value is >= 0xFE00 and <= 0xFE0F => true,
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpaceSeparator => !current.IsColored && current.Has(character),
        _ => false,
    };

    Typeface Choose(Rune character, Typeface own)
    {
        if ((own.Has(character) ? own : Typeface.Having(character)) is { } typeface)
        {
            return typeface;
        }

        Missing += character.ToString();
        return own;
    }

    void Shape(int start, int end, Typeface typeface, bool isArabic)
    {
        if (start == end)
        {
            return;
        }

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(Characters, start, end - start);
        buffer.Direction = isArabic ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        var unit = typeface.Shape(buffer, RightToLeft && !isArabic ? Unjoined : []) * text.Styles[start].Scale;
        if (isArabic)
        {
            buffer.Reverse();
        }

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var index = (int)infos[i].Cluster;
            var advance = char.IsControl(Characters[index]) ? 0 : places[i].XAdvance * unit;
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) * unit;
            Glyphs.Add(new Glyph(typeface, (ushort)infos[i].Codepoint, index, advance, offset, text.Styles[start], isArabic));
        }
    }
}
