using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>What a card test's scenes stand on: the stage on a clock that moves only as it is stepped, and the art drawn ahead on
/// the window's card at the scale of a window so many pixels wide.</summary>
static class CardStage
{
    public static void Start(GlWindow window, int wide)
    {
        Stage.Start(new SteppedClock(DateTime.UnixEpoch), seed: 1);
        Rasters.WorkAhead(wide / (float)Screen.Width, window.Card);
    }

    /// <summary>Steps the stage and draws a frame on the surface, as the window draws on its own, rows from the bottom.</summary>
    public static void Frame(SKSurface surface, int wide, int high)
    {
        Stage.Step();
        Draw(surface, wide, high);
    }

    /// <summary>
    /// Steps and draws a frame with what the renderer keeps, then the same frame again with it all painted: tells whether any pixel
    /// differs.
    /// </summary>
    /// <param name="keeps">Turns what the renderer keeps between frames off, or on again.</param>
    public static bool FrameDiffers(SKSurface surface, int wide, int high, Action<bool> keeps)
    {
        Frame(surface, wide, high);
        byte[] drawn = Pixels(surface, wide, high);
        keeps(false);
        surface.Canvas.Clear(SKColors.White);
        Draw(surface, wide, high);
        keeps(true);
        return !drawn.AsSpan().SequenceEqual(Pixels(surface, wide, high));
    }

    static void Draw(SKSurface surface, int wide, int high) =>
        Renderer.Draw(surface.Canvas, wide, high, origin: GRSurfaceOrigin.BottomLeft, colours: SKColorType.Rgba8888);

    static byte[] Pixels(SKSurface surface, int wide, int high)
    {
        var bytes = new byte[wide * high * 4];
        unsafe
        {
            fixed (byte* at = bytes)
            {
                surface.ReadPixels(new SKImageInfo(wide, high, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)at, wide * 4, 0, 0);
            }
        }

        return bytes;
    }
}
