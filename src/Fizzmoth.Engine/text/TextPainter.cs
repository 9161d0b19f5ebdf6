using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// Turns a layout into pixels: shadow, outline, then the letters, each pass over the whole text. Any thread may paint, as each
/// painting draws with fonts of its own.
/// </summary>
static class TextPainter
{
    const int LargestSide = 4096;

    // Fallback faces are bold already, and Chinese characters clog when thickened much.
    const float FallbackThickening = 0.012f;

    /// <summary>The picture, and the rectangle it covers, measured from the top left of the text with y down. None for a blank text.</summary>
    public static SKImage? Paint(TextLayout layout, TextInk ink, float pixelsPerUnit, out SKRect covered)
    {
        var glyphs = layout.Place(ink.Alignment).ToList();
        covered = SKRect.Empty;
        if (glyphs.Count == 0)
        {
            return null;
        }

        // Room for the outline and for stacked marks and tails, which leave their line's box.
        var em = layout.FontSize * glyphs.Max(placed => placed.Glyph.Style.Scale);
        var padding = new Vector2(0.25f + ink.OutlineWidth, 0.45f + ink.OutlineWidth + ink.ShadowDrop) * em;
        var size = layout.Size + 2 * padding;
        var scale = MathF.Min(pixelsPerUnit, LargestSide / MathF.Max(size.X, size.Y));
        var pixels = new SKImageInfo((int)MathF.Ceiling(size.X * scale), (int)MathF.Ceiling(size.Y * scale));
        covered = SKRect.Create(-padding.X, -padding.Y, pixels.Width / scale, pixels.Height / scale);

        using var surface = SKSurface.Create(pixels);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        // One builder for every run of glyphs: a blob made through SKTextBlob.Create brings a builder of its own, each a managed
        // object and a native one.
        using var builder = new SKTextBlobBuilder();
        var own = Typeface.Of(layout.Text.Font);
        var fonts = new List<(Typeface Face, SKFont Font)>();
        try
        {
            if (ink.Outline.Alpha > 0)
            {
                Pass(ink.ShadowDrop, isOutline: true);
                Pass(0, isOutline: true);
            }

            Pass(0, isOutline: false);
            return surface.Snapshot();
        }
        finally
        {
            foreach (var (_, font) in fonts)
            {
                font.Dispose();
            }
        }

        SKFont FontAt(Typeface face, float size)
        {
            SKFont? found = null;
            foreach (var (each, font) in fonts)
            {
                if (each == face)
                {
                    found = font;
                    break;
                }
            }

            if (found is null)
            {
                found = face.NewFont();
                fonts.Add((face, found));
            }

            found.Size = size;
            return found;
        }

        // The glyphs drawn alike, side by side, go in one blob: drawn in their order, each as it would be on its own.
        void Pass(float drop, bool isOutline)
        {
            for (var first = 0; first < glyphs.Count;)
            {
                var glyph = glyphs[first].Glyph;
                if (isOutline && glyph.Typeface.IsColored)
                {
                    first++;
                    continue;
                }

                var glyphSize = layout.FontSize * glyph.Style.Scale * scale;
                var thickening = glyph.Typeface == own ? layout.Text.Font.Thickening : FallbackThickening;
                var color = isOutline ? ink.Outline : glyph.Style.Color ?? ink.Fill;
                paint.Color = color;
                paint.Style = glyph.Typeface.IsColored ? SKPaintStyle.Fill : SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = (thickening + (isOutline ? 2 * ink.OutlineWidth : 0)) * glyphSize;

                var end = first + 1;
                while (end < glyphs.Count && glyphs[end].Glyph is var next && next.Typeface == glyph.Typeface
                    && next.Style.Scale == glyph.Style.Scale && (isOutline ? ink.Outline : next.Style.Color ?? ink.Fill) == color)
                {
                    end++;
                }

                var run = builder.AllocatePositionedRun(FontAt(glyph.Typeface, glyphSize), end - first);
                var ids = run.Glyphs;
                var points = run.Positions;
                for (var i = first; i < end; i++)
                {
                    var at = (glyphs[i].Origin + padding) * scale;
                    ids[i - first] = glyphs[i].Glyph.Id;
                    points[i - first] = new SKPoint(at.X, at.Y + (drop * glyphSize));
                }

                using var blob = builder.Build();
                if (blob is not null)
                {
                    surface.Canvas.DrawText(blob, 0, 0, paint);
                }

                first = end;
            }
        }
    }
}
