/*
 * Checks that each piece of art which declares an opaque part is fully opaque there. Each is
 * rasterized at four scales, and the part is turned into pixel bounds and searched row by row.
 * Failures are gathered, so that one run names them all.
 */
using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public sealed class OpaqueArtTests
{
    [Fact]
    public void Art_that_says_where_it_is_opaque_has_no_transparency_there_at_any_size()
    {
        // What lies behind that part is not painted, so a single clear pixel there would show a hole in the screen.
        string[] opaque = [.. Art.List().Where(name => Art.Get(name).Opaque is not null)];
        // Guards against an empty list, with which the test would pass without checking anything.
        Assert.Contains("kit/panel", opaque);
        var clear = new List<string>();
        foreach (string name in opaque)
        {
            VectorSprite sprite = Art.Get(name);
            Rect part = sprite.Opaque!.Value;
            foreach (float scale in (float[])[0.12f, 0.3f, 1, 2.7f])
            {
                using SKImage image = sprite.Rasterize((int)MathF.Ceiling(sprite.Size.X * scale), (int)MathF.Ceiling(sprite.Size.Y * scale));
                using var pixels = SKBitmap.FromImage(image);
                // The image's size is rounded up, so the true stretch is a little above the scale:
                // 101 at 0.12 gives 13 pixels, a stretch of 0.129.
                Vector2 stretch = new Vector2(pixels.Width, pixels.Height) / sprite.Size;
                // Sprites measure y upwards and images downwards, hence the subtraction. Bounds
                // round inwards, so only pixels wholly inside the part count: an edge at 1.5
                // starts at pixel 2.
                int top = (int)MathF.Ceiling((sprite.Size.Y - part.Top) * stretch.Y), bottom = (int)((sprite.Size.Y - part.Bottom) * stretch.Y);
                for (int y = top; y < bottom; y++)
                {
                    for (int x = (int)MathF.Ceiling(part.Left * stretch.X); x < (int)(part.Right * stretch.X); x++)
                    {
                        if (pixels.GetPixel(x, y).Alpha != 255)
                        {
                            clear.Add($"{name} at {scale}: {x}, {y}");
                            break;
                        }
                    }
                }
            }
        }

        Assert.Empty(clear);
    }
}
