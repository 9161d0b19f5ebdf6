namespace Fizzmoth.Engine;

/// <summary>A shaped text broken into lines at one size.</summary>
sealed class TextLayout
{
    // In ems. A line's box is centred on its capitals, so that a caption sits in the middle of its button in any script.
    const float LineHeight = 1.1f;
    const float Baseline = 0.92f;
    const float Leading = 0.2f;
    const float StackedLeading = 0.42f;

    readonly List<Line> lines = [];
    readonly float gap;

    /// <param name="wrapWidth">Where lines wrap; infinity for nowhere.</param>
    public TextLayout(ShapedText text, float fontSize, float wrapWidth)
    {
        Text = text;
        FontSize = fontSize;
        var stacksMarks = text.Characters.Any(c => Scripts.IsThai(c) || Scripts.IsArabic(c));
        gap = stacksMarks ? StackedLeading : Leading;
        for (var start = 0; start < Glyphs.Count;)
        {
            var end = FindLineEnd(start, wrapWidth / fontSize);
            lines.Add(Measure(start, end));
            PartsWords += end < Glyphs.Count && Scripts.PartsJapaneseWord(Text.Reading, IndexOf(end)) ? 1 : 0;
            start = end;
        }

        if (lines.Count > 0)
        {
            Size = new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.Scale * LineHeight + gap) - gap) * fontSize;
        }
    }

    public ShapedText Text { get; }

    List<(Glyph Glyph, int Index)> Glyphs => Text.ReadingGlyphs;

    public float FontSize { get; }

    public Vector2 Size { get; }

    /// <summary>Whether a word was wider than the box, and had to be cut in two.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>How many lines end inside a katakana word, or between a kanji and its hiragana ending.</summary>
    public int PartsWords { get; }

    public IEnumerable<string> Lines => lines.Select(line => Text.Reading[IndexOf(line.Start)..IndexOf(line.End)]);

    /// <summary>The layout at the largest whole size that fits the room, or at the smallest if none does.</summary>
    public static TextLayout BestFit(Func<float, TextLayout> layOut, Func<TextLayout, bool> fits, float smallest, float largest)
    {
        var layout = layOut(largest);
        if (fits(layout) || smallest >= largest)
        {
            return layout;
        }

        var (low, high) = ((int)MathF.Ceiling(smallest), (int)MathF.Ceiling(largest) - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = fits(layOut(middle)) ? (middle, high) : (low, middle - 1);
        }

        return layOut(low);
    }

    /// <summary>The same number of lines at the narrowest width that allows it, so that no word is left alone on the last.</summary>
    public TextLayout Balanced()
    {
        var best = this;
        for (var step = Size.X / 4; step > FontSize / 4 && lines.Count > 1; step /= 2)
        {
            var narrower = new TextLayout(Text, FontSize, best.Size.X - step);
            var asGood = narrower.lines.Count == lines.Count && !narrower.SplitsWord && narrower.PartsWords <= best.PartsWords;
            best = asGood ? narrower : best;
        }

        return best;
    }

    /// <summary>Each visible glyph, left to right, with its origin from the top left of the text, y down.</summary>
    /// <param name="alignment">Where shorter lines stand: 0 left, 1 right.</param>
    public IEnumerable<(Glyph Glyph, Vector2 Origin)> Place(float alignment)
    {
        var top = 0f;
        foreach (var line in lines)
        {
            var pen = new Vector2((Size.X / FontSize - line.Width) * alignment, top + Baseline * line.Scale);
            foreach (var glyph in LeftToRight(line))
            {
                if (!char.IsControl(Text.Characters[glyph.Index]))
                {
                    yield return (glyph, (pen + glyph.Offset) * FontSize);
                }

                pen.X += glyph.Advance;
            }

            top += line.Scale * LineHeight + gap;
        }
    }

    int IndexOf(int glyph) => glyph < Glyphs.Count ? Glyphs[glyph].Index : Text.Reading.Length;

    char CharacterOf(int glyph) => Text.Reading[IndexOf(glyph)];

    int FindLineEnd(int start, float room)
    {
        var (width, lastBreak, lastCluster) = (0f, start, start);
        var (lastPreferred, preferredWidth) = (start, 0f);
        var (lastWhole, wholeWidth) = (start, 0f);
        for (var i = start; i < Glyphs.Count; i++)
        {
            if (CharacterOf(i) == '\n')
            {
                return i + 1;
            }

            if (i > start && IndexOf(i) != IndexOf(i - 1))
            {
                lastCluster = i;
                if (Scripts.CanBreakBefore(Text.Reading, IndexOf(i)))
                {
                    lastBreak = i;
                    var preferred = Scripts.EndsClause(Text.Reading, IndexOf(i)) || Scripts.IsBlank(CharacterOf(i - 1));
                    (lastPreferred, preferredWidth) = preferred ? (i, width) : (lastPreferred, preferredWidth);
                    (lastWhole, wholeWidth) = Scripts.PartsJapaneseWord(Text.Reading, IndexOf(i)) ? (lastWhole, wholeWidth) : (i, width);
                }
            }

            width += Glyphs[i].Glyph.Advance;
            if (width > room + 1e-3f && lastCluster > start && !Scripts.IsBlank(CharacterOf(i)))
            {
                SplitsWord |= lastBreak == start;

                // Chinese and Japanese may break between any two characters, which often parts the two of a word. A comma or a
                // blank that leaves the line at least half full is the better place; short of one, a break that keeps a
                // katakana word, or a kanji with its hiragana ending, whole, if it leaves the line a third full.
                var midWord = lastBreak > start && Scripts.IsUnspacedPair(Text.Reading, IndexOf(lastBreak));
                var inJapaneseWord = lastBreak > start && Scripts.PartsJapaneseWord(Text.Reading, IndexOf(lastBreak));
                return midWord && lastPreferred > start && preferredWidth >= room / 2 ? lastPreferred
                    : inJapaneseWord && lastWhole > start && wholeWidth >= room / 3 ? lastWhole
                    : lastBreak > start ? lastBreak : lastCluster;
            }
        }

        return Glyphs.Count;
    }

    Line Measure(int start, int end)
    {
        var scale = Glyphs[start..end].Max(entry => entry.Glyph.Style.Scale);
        while (end > start && (Scripts.IsBlank(CharacterOf(end - 1)) || CharacterOf(end - 1) == '\n'))
        {
            end--;
        }

        return new Line(start, end, Glyphs[start..end].Sum(entry => entry.Glyph.Advance), scale);
    }

    List<Glyph> LeftToRight(Line line)
    {
        var glyphs = Glyphs[line.Start..line.End].Select(entry => entry.Glyph).ToList();
        if (Text.RightToLeft)
        {
            // Turned round again within the line, and with the line, the runs of ASCII read forwards.
            ShapedText.TurnRuns(glyphs, glyph => Text.Characters[glyph.Index]);
            glyphs.Reverse();
            return glyphs;
        }

        // An Arabic name in a left-to-right line still reads from its right. The space after it belongs to the line.
        for (var start = glyphs.FindIndex(glyph => glyph.IsArabic); start >= 0;)
        {
            var end = glyphs.FindIndex(start, glyph => !glyph.IsArabic) is >= 0 and var other ? other : glyphs.Count;
            var trailingSpace = Text.Characters[glyphs[end - 1].Index] == ' ' ? 1 : 0;
            glyphs.Reverse(start, end - start - trailingSpace);
            start = glyphs.FindIndex(end, glyph => glyph.IsArabic);
        }

        return glyphs;
    }

    readonly record struct Line(int Start, int End, float Width, float Scale);
}
