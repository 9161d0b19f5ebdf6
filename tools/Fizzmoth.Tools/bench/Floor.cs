/*
 * Measures the baseline that the game's figures are divided by. `Run` opens the window, prepares
 * the pictures at its pixel size, then moves and draws everything in one loop. The first pass
 * gives the start-up time, the passes up to the end of the warm-up go unrecorded, and the rest
 * fill a `Frames` that is reduced to a median and a count of long frames. Start-up time and peak
 * memory belong to the whole process, so work done before `Run` counts in them too.
 */
using System.Diagnostics;
using Fizzmoth.Desktop;
using SkiaSharp;

namespace Fizzmoth.Tools;

/// <summary>
/// What any game needs at the least on this machine: a window of the same size and surface, with two full-screen images and 400
/// bubbles that move, drawn as fast as it can, by SDL and Skia alone.
/// </summary>
public static class Floor
{
    const int Bubbles = 400;
    const int WarmUpFrames = 60;

    public static FloorFigures Run(BenchSize size)
    {
        // With vsync on, a frame would last as long as the display's refresh instead of the time
        // its work takes.
        using var window = new GlWindow("Fizzmoth floor", BenchSize.WindowWidth, BenchSize.WindowHeight, vsync: false);
        var (width, height) = window.PixelSize;
        using var backdrop = Picture(width, height, new SKColor(0x2B, 0x1B, 0x5C), new SKColor(0x0E, 0x5E, 0x7A), stripes: 24);
        // The fourth colour value is alpha, so the backdrop shows through and the card has to
        // blend a full screen.
        using var overlay = Picture(width, height, new SKColor(0xFF, 0xD8, 0x7A, 0x50), new SKColor(0xFF, 0x6F, 0xB5, 0x28), stripes: 7);
        float diameter = width / 11f;
        using var bubble = Bubble((int)diameter);

        // A fixed seed gives each run the same places and speeds for the same pixel size.
        var random = new Random(1);
        var places = new Vector2[Bubbles];
        var speeds = new Vector2[Bubbles];
        for (int i = 0; i < Bubbles; i++)
        {
            places[i] = new Vector2(random.NextSingle() * (width - diameter), random.NextSingle() * (height - diameter));
            // From -4 up to 4 pixels a frame on each axis.
            speeds[i] = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 8;
        }

        var frames = new Frames();
        double firstFrame = 0;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        for (int frame = 0; frame < WarmUpFrames + size.Frames; frame++)
        {
            long started = Stopwatch.GetTimestamp();
            GlWindow.DropEvents();
            for (int i = 0; i < Bubbles; i++)
            {
                places[i] += speeds[i];
                // The turn comes after the move, so a bubble may stand outside for one frame: from
                // 2 at speed -3 it reaches -1, turns, and is back at 2.
                speeds[i] = new Vector2(
                    places[i].X < 0 || places[i].X > width - diameter ? -speeds[i].X : speeds[i].X,
                    places[i].Y < 0 || places[i].Y > height - diameter ? -speeds[i].Y : speeds[i].Y);
            }

            var canvas = window.Begin() ?? throw new InvalidOperationException("The window has no surface.");
            canvas.DrawImage(backdrop, 0, 0, sampling);
            canvas.DrawImage(overlay, 0, 0, sampling);
            foreach (var place in places)
            {
                canvas.DrawImage(bubble, place.X, place.Y, sampling);
            }

            window.Present();
            if (frame == 0)
            {
                firstFrame = Usage.SinceStart().TotalSeconds;
            }
            else if (frame >= WarmUpFrames)
            {
                // Exactly `size.Frames` samples are taken; with none, `Median` throws.
                frames.Add(Stopwatch.GetElapsedTime(started));
            }
        }

        return new FloorFigures(firstFrame, frames.Median, frames.CountOver(LongFrames.Seconds), Usage.PeakResident());
    }

    static SKImage Picture(int width, int height, SKColor from, SKColor to, int stripes)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height), [from, to], SKShaderTileMode.Clamp);
        surface.Canvas.DrawRect(0, 0, width, height, paint);
        // A shader would override the plain colour set next.
        paint.Shader = null;
        paint.Color = to.WithAlpha(60);
        for (int i = 0; i < stripes; i++)
        {
            // The remainders scatter the circles without chance: for i = 3, 111 % 100 and 183 %
            // 100 put the centre at 11% of the width and 83% of the height.
            surface.Canvas.DrawCircle(width * (i * 37 % 100) / 100f, height * (i * 61 % 100) / 100f, width / 6f, paint);
        }

        return surface.Snapshot();
    }

    static SKImage Bubble(int diameter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(diameter, diameter));
        using var paint = new SKPaint { IsAntialias = true };
        float radius = diameter / 2f;
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(radius * 0.7f, radius * 0.7f), radius * 1.2f, [SKColors.White, new SKColor(0x3A, 0x9B, 0xFF), new SKColor(0x12, 0x3A, 0x8C)], SKShaderTileMode.Clamp);
        // One pixel less than the radius keeps the smoothed edge inside the picture.
        surface.Canvas.DrawCircle(radius, radius, radius - 1, paint);
        return surface.Snapshot();
    }
}
