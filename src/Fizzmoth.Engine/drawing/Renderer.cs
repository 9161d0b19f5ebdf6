using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>Draws the loaded scenes through the main camera.</summary>
public static class Renderer
{
    static readonly DrawList drawList = new();
    static readonly Painter painter = new();
    static readonly SKPaint framePaint = new();
    static (float Grey, ColorLookup? Lookup) frameFilter;

    /// <summary>Where the game's screen lies in a surface of that size: as large as fits, centred, in whole pixels from the top left.</summary>
    public static SKRect Fit(int width, int height)
    {
        float scale = MathF.Min(width / Screen.Size.X, height / Screen.Size.Y);
        Vector2 size = Screen.Size * scale;
        return SKRect.Create(MathF.Floor((width - size.X) / 2), MathF.Floor((height - size.Y) / 2), size.X, size.Y);
    }

    /// <summary>Draws a frame into a surface of that size in pixels, with black bars where the shapes differ.</summary>
    public static void Draw(SKCanvas canvas, int width, int height, bool exact = false)
    {
        Camera camera = Camera.Main;
        SKRect area = Fit(width, height);
        float scale = area.Width / Screen.Size.X;
        var screenToPixels = new Matrix3x2(scale, 0, 0, -scale, area.Left, area.Bottom);

        // A capture must not change the scale under a window, which would then have to draw all its art anew.
        Rasters.BeginFrame(exact && Rasters.WorksAhead ? Rasters.WindowScale : scale);
        painter.Begin(canvas, camera, screenToPixels, exact);

        int outermost = canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Black);
        canvas.ClipRect(camera.PixelRect.Transformed(screenToPixels).ToSkia());
        if (camera.Grey > 0 || camera.Lookup is not null)
        {
            canvas.SaveLayer(FramePaint(camera));
        }

        canvas.Clear(camera.Background.ToSkia());
        DrawItems(canvas, camera.View);
        canvas.RestoreToCount(outermost);
    }

    /// <summary>The screen as it stands, by default at its own size.</summary>
    public static SKImage Capture(int? height = null)
    {
        int pixelsHigh = height ?? Screen.Height;
        int pixelsWide = Maths.RoundToInt(pixelsHigh * Screen.Size.X / Screen.Size.Y);
        var shape = new SKImageInfo(pixelsWide, pixelsHigh, SKColorType.Rgba8888, SKAlphaType.Premul);

        // Art kept on the graphics card can only be drawn there; the frame is then read back.
        if (Rasters.Card is { } card && SKSurface.Create(card, budgeted: true, shape) is { } onCard)
        {
            using (onCard)
            {
                Draw(onCard.Canvas, pixelsWide, pixelsHigh, exact: true);
                using SKImage drawn = onCard.Snapshot();
                return drawn.ToRasterImage();
            }
        }

        using var surface = SKSurface.Create(shape);
        Draw(surface.Canvas, pixelsWide, pixelsHigh, exact: true);
        return surface.Snapshot();
    }

    /// <summary>What a frame would draw now, from the back to the front.</summary>
    public static IEnumerable<Drawable> InView() =>
        new DrawList().Collect().ToArray().Where(item => IsVisible(item, Camera.Main.View)).Select(item => item.Drawable);

    static void DrawItems(SKCanvas canvas, Rect view)
    {
        int unmasked = canvas.SaveCount;
        Mask? mask = null;
        foreach (ref readonly DrawItem item in drawList.Collect())
        {
            if (!IsVisible(item, view))
            {
                continue;
            }

            if (item.Mask != mask)
            {
                canvas.RestoreToCount(unmasked);
                canvas.Save();
                (mask = item.Mask)?.Clip(painter);
            }

            DrawOne(item);
        }
    }

    static bool IsVisible(in DrawItem item, Rect view)
    {
        Matrix3x2 toWorld = item.Drawable.Transform.Matrix;
        return item.Alpha * item.Drawable.Alpha * item.Drawable.Opacity > 0
            && toWorld.GetDeterminant() != 0
            && (item.Drawable.Bounds is not { } bounds || bounds.Transformed(toWorld).Overlaps(item.Mask?.Frame.WorldRect ?? view));
    }

    static void DrawOne(in DrawItem item)
    {
        Drawable drawable = item.Drawable;
        painter.Place(drawable.Transform.Matrix);
        painter.Tint = drawable.Color.WithAlpha(drawable.Alpha * drawable.Opacity * item.Alpha);
        painter.Look = item.Look;
        try
        {
            drawable.Draw(painter);
        }
        catch (Exception exception)
        {
            Log.Report(exception);
        }
    }

    static SKPaint FramePaint(Camera camera)
    {
        if (frameFilter != (camera.Grey, camera.Lookup))
        {
            frameFilter = (camera.Grey, camera.Lookup);
            SKColorFilter grey = Tints.Grey(camera.Grey, Color.White);
            framePaint.ColorFilter = camera.Lookup is null ? grey : SKColorFilter.CreateCompose(grey, camera.Lookup.Filter);
        }

        return framePaint;
    }
}
