using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public class TypefaceTests
{
    // Some systems' font managers hand back faces whose tables cannot be read; the search for a character goes past them.
    [Fact]
    public void A_face_whose_tables_cannot_be_read_is_passed_over()
    {
        using var unreadable = SKTypeface.Empty;
        Assert.False(unreadable.TryGetTableTags(out _));

        var face = new Typeface(unreadable);

        Assert.False(face.IsColored);
        Assert.False(face.Has(new System.Text.Rune('A')));
    }
}
