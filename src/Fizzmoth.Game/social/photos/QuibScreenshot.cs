/*
 * Takes pictures by two routes, both held back to the end of a frame so that the frame is fully
 * drawn. The memory route cuts a rectangle out of the screen, adds a white border and hands the
 * Photo, or null, to ScreenCaptured. The file route checks the name, deletes the old file and
 * starts Write, which saves the whole screen as PNG and then raises ScreenshotCompleted.
 */
using SkiaSharp;

namespace Fizzmoth.Game.Social;

/// <summary>Pictures the screen at the end of a frame, into memory or into a file.</summary>
public sealed class QuibScreenshot : QuibSingleton<QuibScreenshot>
{
    string fileName = "";

    public event Action<Photo?>? ScreenCaptured;

    /// <summary>Carries the file's full path.</summary>
    public event Action<string>? ScreenshotCompleted;

    public void CaptureScreen(int border) => CaptureScreenPixels(new Rect(Vector2.Zero, Screen.Size), border);

    /// <param name="border">Pixels of white around the picture.</param>
    public void CaptureScreenPixels(Rect rect, int border)
    {
        QuibLog.Dbg("Capturing Screen at: " + rect);
        Run(QuibTween.DelayEndFrameCor(() => ScreenCaptured?.Invoke(Cut(rect, border))));
    }

    /// <summary>Replaces a file of the data folder. Anything but a bare file name is refused.</summary>
    public void Capture(string name)
    {
        QuibLog.Dbg("Capture is called.");
        if (name is "" or "." or ".." || name.IndexOfAny(['/', '\\', ':', '\0']) >= 0)
        {
            QuibLog.Error("Not a file name: " + name);
            return;
        }

        fileName = name;
        // Needs fileName set already, because the path is built from it, and must run before the
        // delete, or Exists would no longer tell the two cases apart.
        QuibLog.Info((DataFolder.Exists(name) ? "Deleting the file at: " : "[not deleting] File does not exists at:  ") + getScreenShotFilePath());
        DataFolder.Delete(name);
        Run(Write(name));
    }

    public string getScreenShotFilePath() => DataFolder.FullPath(fileName);

    static Photo? Cut(Rect rect, int border)
    {
        var (width, height) = ((int)rect.Size.X, (int)rect.Size.Y);
        using var surface = SKSurface.Create(new SKImageInfo(width + (2 * border), height + (2 * border)));
        if (surface is null)
        {
            return null;
        }

        using var screen = Renderer.Capture();
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.ClipRect(SKRect.Create(border, border, width, height));
        // The rectangle's y counts up from the bottom, the canvas's down from the top. With a
        // screen 1000 high, Max.Y 900 and border 10, the image is drawn at y = 10 - 100 = -90, so
        // the cut's top edge lands on the border.
        surface.Canvas.DrawImage(screen, border - rect.Min.X, border - (Screen.Height - rect.Max.Y), SKSamplingOptions.Default);
        return new Photo(surface.Snapshot());
    }

    IEnumerator<Wait> Write(string name)
    {
        yield return Wait.EndOfFrame;
        DataFolder.WriteBytes(name, Photo.OfScreen().EncodePng());
        yield return Wait.Step;
        ScreenshotCompleted?.Invoke(DataFolder.FullPath(name));
    }
}
