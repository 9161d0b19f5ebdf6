using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>One texture shared by many small rasters, which stand in rows like books on shelves.</summary>
internal sealed class AtlasPage
{
    public const int Side = 1024;

    const int Margin = 1;

    readonly SKBitmap pixels = new(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
    readonly List<(int Top, int Height, int Used)> shelves = [];
    SKImage? image;

    public bool IsDropped { get; private set; }

    /// <summary>A view of the pixels, not a copy. A new one after each addition makes the graphics card fetch them again.</summary>
    public SKImage Image => image ??= SKImage.FromPixels(pixels.Info, pixels.GetPixels());

    /// <summary>Where the picture was put, or none if the page is too full.</summary>
    public SKRect? Add(SKImage picture)
    {
        if (Reserve(picture.Width + 2 * Margin, picture.Height + 2 * Margin) is not { } cell)
        {
            return null;
        }

        // The margin repeats the edge, so that smooth sampling never reaches a neighbour and tiles meet without a seam.
        using var canvas = new SKCanvas(pixels);
        using SKShader edgeRepeated = picture.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(cell.Left + Margin, cell.Top + Margin));
        using var paint = new SKPaint { Shader = edgeRepeated, BlendMode = SKBlendMode.Src };
        canvas.DrawRect(cell, paint);
        image?.Dispose();
        image = null;
        return SKRect.Inflate(cell, -Margin, -Margin);
    }

    public void Drop()
    {
        IsDropped = true;
        image?.Dispose();
        pixels.Dispose();
    }

    SKRect? Reserve(int width, int height)
    {
        int index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= height * 1.4f + 4 && shelf.Used + width <= Side);
        if (index < 0)
        {
            int top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
            if (top + height > Side)
            {
                return null;
            }

            index = shelves.Count;
            shelves.Add((top, height, 0));
        }

        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return SKRect.Create(found.Used, found.Top, width, height);
    }
}
