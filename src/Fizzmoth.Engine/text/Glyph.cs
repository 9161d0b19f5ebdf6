namespace Fizzmoth.Engine;

/// <summary>One shaped glyph. Lengths are in ems of the label's size, y down.</summary>
/// <param name="Index">Where its cluster of characters starts in the text.</param>
readonly record struct Glyph(Typeface Typeface, ushort Id, int Index, float Advance, Vector2 Offset, CharacterStyle Style, bool IsArabic);
