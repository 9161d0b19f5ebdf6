using SkiaSharp;

namespace Fizzmoth.Testing;

/// <summary>Pictures that show it when they are sent or kept wrongly.</summary>
static class TestPictures
{
    /// <summary>No two rows alike, and partly see-through, so that a row or band out of place, or a blend with what was there, shows.</summary>
    public static SKImage Rows(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(width / 3f, height), [new SKColor(250, 10, 90, 120), new SKColor(0, 200, 255, 255)], SKShaderTileMode.Mirror),
        };
        surface.Canvas.Clear(new SKColor(40, 90, 10, 200));
        surface.Canvas.DrawCircle(width / 2f, height / 2f, width / 2.5f, paint);
        return surface.Snapshot();
    }

    /// <summary>A page of two pictures, an oval on the left and a bar on the right, each with a clear pixel around it, as the atlas keeps them.</summary>
    public static SKImage Page(SKColor left, SKColor right)
    {
        using var bitmap = new SKBitmap(32, 16);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var paint = new SKPaint { Color = left };
            canvas.DrawOval(SKRect.Create(1, 1, 14, 14), paint);
            paint.Color = right;
            canvas.DrawRect(SKRect.Create(17, 1, 14, 10), paint);
        }

        return SKImage.FromBitmap(bitmap);
    }
}
