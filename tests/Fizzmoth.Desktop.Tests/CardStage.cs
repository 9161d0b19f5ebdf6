using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// What a card test's scenes stand on: the stage on a clock that moves only as it is stepped, the art drawn ahead on the window's
/// card at the scale of a window so many pixels wide, and a surface of that size on the card, kept as the window keeps its pixels,
/// rows from the bottom. Going, it stops the art working ahead and lets go of the card.
/// </summary>
sealed class CardStage : IDisposable
{
    readonly int wide, high;

    public CardStage(GlWindow window, int wide, int high)
    {
        Start(window, wide);
        (this.wide, this.high) = (wide, high);
        var info = new SKImageInfo(wide, high, SKColorType.Rgba8888, SKAlphaType.Premul);
        Surface = SKSurface.Create(window.Card, budgeted: false, info, sampleCount: 0, GRSurfaceOrigin.BottomLeft)!;
    }

    public SKSurface Surface { get; }

    /// <summary>Starts the stage and the art alone, for a test that draws on a surface of its own.</summary>
    public static void Start(GlWindow window, int wide)
    {
        Stage.Start(new SteppedClock(DateTime.UnixEpoch), seed: 1);
        Rasters.WorkAhead(wide / (float)Screen.Width, window.Card);
    }

    /// <summary>Stops the art working ahead and lets go of the card, as a test that started alone ends.</summary>
    public static void End()
    {
        Rasters.StopWorkingAhead();
        Rasters.LeaveCard();
    }

    /// <summary>Steps the stage and draws a frame on the surface, as the window draws on its own.</summary>
    public void Frame()
    {
        Stage.Step();
        Draw();
    }

    /// <summary>Steps and draws frames until the art is ready to show, for at most half a minute.</summary>
    public void FrameUntilReady(params VectorSprite[] art) => SpinWait.SpinUntil(() =>
    {
        Frame();
        return art.All(sprite => sprite.IsReadyToShow);
    }, TimeSpan.FromSeconds(30));

    /// <summary>
    /// Steps and draws a frame with what the renderer keeps, then the same frame again with it all painted: tells whether any pixel
    /// differs.
    /// </summary>
    /// <param name="keeps">Turns what the renderer keeps between frames off, or on again.</param>
    public bool FrameDiffers(Action<bool> keeps)
    {
        Frame();
        byte[] drawn = Pixels();
        keeps(false);
        Surface.Canvas.Clear(SKColors.White);
        Draw();
        keeps(true);
        return !drawn.AsSpan().SequenceEqual(Pixels());
    }

    public void Dispose()
    {
        End();
        Surface.Dispose();
    }

    void Draw() => Renderer.Draw(Surface.Canvas, wide, high, origin: GRSurfaceOrigin.BottomLeft, colours: SKColorType.Rgba8888);

    byte[] Pixels()
    {
        var bytes = new byte[wide * high * 4];
        unsafe
        {
            fixed (byte* at = bytes)
            {
                Surface.ReadPixels(new SKImageInfo(wide, high, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)at, wide * 4, 0, 0);
            }
        }

        return bytes;
    }
}
