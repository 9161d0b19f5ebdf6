/*
 * Turns marked-up text into bare characters and a parallel list of styles, one for each UTF-16
 * unit, so that shaping can look a style up by character index. Parse walks the tags in order and
 * copies the text between them under the tops of two stacks, one of scales and one of colours.
 * Scales are relative to the font size passed in.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A text with its tags taken out, and the style that they gave each character.</summary>
sealed partial record StyledText(string Characters, IReadOnlyList<CharacterStyle> Styles)
{
    public static StyledText Plain(string text) => new(text, [.. Enumerable.Repeat(new CharacterStyle(1, null), text.Length)]);

    /// <summary>Reads br, size (60, +10 or 150%) and color (#RRGGBB, #RRGGBBAA or a name). Anything else stays as it is written.</summary>
    public static StyledText Parse(string text, float fontSize)
    {
        var characters = new StringBuilder();
        var styles = new List<CharacterStyle>();
        var scales = new Stack<float>();
        var colors = new Stack<SKColor>();
        var read = 0;
        foreach (Match tag in Tags().Matches(text))
        {
            // Must come before the tag changes a stack, so that this stretch keeps the style in
            // force ahead of it.
            Append(text[read..tag.Index]);
            read = tag.Index + tag.Length;
            var value = tag.Groups["value"].Value.Trim('"');
            switch (tag.Groups["name"].Value.ToLowerInvariant())
            {
                case "br":
                    Append("\n");
                    break;
                // An unreadable size comes back as 0, fails this range and falls to the default
                // case, which keeps the tag as text.
                case "size" when ReadScale(value, fontSize) is > 0 and < 100 and var scale:
                    scales.Push(scale);
                    break;
                case "color" when ReadColor(value) is { } color:
                    colors.Push(color);
                    break;
                case "/size":
                    scales.TryPop(out _);
                    break;
                case "/color":
                    colors.TryPop(out _);
                    break;
                default:
                    Append(tag.Value);
                    break;
            }
        }

        Append(text[read..]);
        return new StyledText(characters.ToString(), styles);

        void Append(string stretch)
        {
            // A nested size replaces the outer one rather than multiplying it. A null colour
            // leaves the painter's fill.
            var style = new CharacterStyle(scales.Count > 0 ? scales.Peek() : 1, colors.Count > 0 ? colors.Peek() : null);
            characters.Append(stretch);
            styles.AddRange(Enumerable.Repeat(style, stretch.Length));
        }
    }

    static float ReadScale(string value, float fontSize)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return 0;
        }

        // At font size 40, 60 gives 1.5, +10 gives 1.25, -10 gives 0.75 and 150% gives 1.5.
        return value switch
        {
            [.., '%'] => number / 100,
            ['+' or '-', ..] => 1 + number / fontSize,
            _ => number / fontSize,
        };
    }

    /// <summary>
    /// Null keeps the tag as text. #11223380 is reordered to 80112233.
    /// </summary>
    static SKColor? ReadColor(string value)
    {
        if (value.StartsWith('#'))
        {
            // Skia reads the alpha first.
            return SKColor.TryParse(value.Length == 9 ? value[7..] + value[1..7] : value, out var color) ? color : null;
        }

        var named = System.Drawing.Color.FromName(value);
        // FromName returns a colour even for an unknown name, so only this check rejects one.
        return named.IsKnownColor ? new SKColor((uint)named.ToArgb()) : null;
    }

    [GeneratedRegex(@"<(?<name>/?[a-zA-Z]+)(=(?<value>[^<>]*))?>")]
    private static partial Regex Tags();
}
