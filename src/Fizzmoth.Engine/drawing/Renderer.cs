using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>Draws the loaded scenes through the main camera.</summary>
public static partial class Renderer
{
    // Less than this of a thing left uncovered, in world units, is not seen.
    const float Sliver = 0.001f;

    // A thing that a cover hides this much of, in square world units (an eighth of the screen), is drawn only around it.
    const float WorthDrawingAround = 4.5f;

    /// <summary>Frames at no size in which what has not been drawn yet begins its pictures: enough for a show that waits a moment.</summary>
    const int FramesBeforeGrowing = 8;

    static readonly DrawList drawList = new();
    static readonly DrawList lookList = new();
    static readonly Painter painter = new();
    static readonly List<Rect> covers = [];

    // The strips of an item left to be drawn around the covers in front of it, and those being cut from them.
    static List<SKRectI> strips = [], cut = [];
    // The layer's pixels go back through its paint's filter and alpha alone, but a colour other than white is still sent with them,
    // and the software renderer builds another program for it than for a grey picture drawn as it is.
    static readonly SKPaint framePaint = new() { Color = SKColors.White };
    static Sight[] sights = [];

    // How many covers lie in front of each item.
    static int[] coveredBy = [];
    static (float Grey, ColorLookup? Lookup) frameFilter;

    // The view of the window's last frame, and whether this frame's has moved from it. While the camera pans, what lies at the
    // back moves in the view from frame to frame: the picture kept of it would be painted anew in each frame and then copied, two
    // changes of target on the card and a layer over the whole screen more than painting it on the window as it is.
    static Rect lastView;
    static bool viewMoves;

    /// <summary>Off, what a cover hides much of is drawn whole, as a test compares.</summary>
    internal static bool DrawsAround { get; set; } = true;

    /// <summary>Where the game's screen lies in a surface of that size: as large as fits, centred, in whole pixels from the top left.</summary>
    public static SKRect Fit(int width, int height)
    {
        float scale = MathF.Min(width / Screen.Size.X, height / Screen.Size.Y);
        Vector2 size = Screen.Size * scale;
        return SKRect.Create(MathF.Floor((width - size.X) / 2), MathF.Floor((height - size.Y) / 2), size.X, size.Y);
    }

    /// <summary>Draws a frame into a surface of that size in pixels, with black bars where the shapes differ.</summary>
    /// <param name="origin">Where the surface's rows begin: a window's on the graphics card begin at the bottom.</param>
    /// <param name="colours">How the surface keeps its pixels, if not as this system's pictures do by default.</param>
    public static void Draw(
        SKCanvas canvas, int width, int height, bool exact = false, GRSurfaceOrigin origin = GRSurfaceOrigin.TopLeft, SKColorType colours = SKColorType.Unknown)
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

        // On the window's own pixels rather than a layer's, and cleared away at once.
        Rehearsal.Ahead(canvas, painter, camera.View);
        SKRect clip = camera.PixelRect.Transformed(screenToPixels).ToSkia();
        bool filtered = camera.Grey > 0 || camera.Lookup is not null;
        if (!exact)
        {
            DrawOnWindowFirst(canvas, camera, clip, throughALayer: filtered);
        }

        canvas.Clear(SKColors.Black);
        canvas.ClipRect(clip);
        if (filtered)
        {
            canvas.SaveLayer(FramePaint(camera));
        }

        canvas.Clear(camera.Background.ToSkia());
        if (!exact)
        {
            (viewMoves, lastView) = (camera.View != lastView, camera.View);
        }

        // A capture paints all, as does a frame drawn through a layer, whose pixels are not the window's.
        var back = exact || filtered || !KeepsBack ? (BackFrame?)null : new BackFrame(
            width, height, origin, colours == SKColorType.Unknown ? SKImageInfo.PlatformColorType : colours, clip, camera.Background.ToSkia(), canvas.Context?.Handle ?? 0);
        DrawItems(canvas, camera.View, back);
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

    /// <summary>What lies in view now, from the back to the front, whether or not a picture in front hides it.</summary>
    /// <remarks>
    /// Walked with a list of its own that is kept from one look to the next: one made afresh grows to the size of the scene each
    /// time, and a look at every step would leave enough behind to bring on collections in play.
    /// </remarks>
    public static IEnumerable<Drawable> InView()
    {
        List<Drawable> seen = [];
        InView(seen);
        return seen;
    }

    /// <summary>The same into a list of the caller's, emptied first, which had best be emptied again once read.</summary>
    public static void InView(List<Drawable> seen)
    {
        seen.Clear();
        ReadOnlySpan<DrawItem> items = lookList.Collect();
        seen.EnsureCapacity(items.Length);
        Rect view = Camera.Main.View;
        foreach (ref readonly DrawItem item in items)
        {
            if (IsVisible(item, view))
            {
                seen.Add(item.Drawable);
            }
        }

        // Only the room is kept: what was walked, held on to the next look, would outlive its scene through the collection that is
        // to free it.
        lookList.Clear();
    }

    static void DrawItems(SKCanvas canvas, Rect view, BackFrame? back)
    {
        ReadOnlySpan<DrawItem> items = drawList.Collect();
        See(items, view);
        PaintAhead(items);
        MakeHeldBackPictures(view);
        bool covered = IsCovered(view, 0);
        Rehearsal.BeforeItems(canvas, painter, view, covered);
        if (covered && Rehearsal.BackIsDue && back is { } behind)
        {
            RehearseBack(canvas, behind, view);
        }

        // A back left while the view moves is painted on the picture kept once it stands, so that picture is held for it, as under
        // a curtain: given back as another scene's, a new one of the window's size would be made for the first frame that stands.
        int fromBack = back is { } frame && !covered && !viewMoves
            ? PaintBack(canvas, items, view, frame)
            : LeaveBack(items, covered || (viewMoves && back is not null));
        int unmasked = canvas.SaveCount;
        Mask? mask = null;
        for (int i = fromBack; i < items.Length; i++)
        {
            ref readonly DrawItem item = ref items[i];
            if (sights[i] is Sight.Hidden or Sight.Offstage)
            {
                // Its pictures are still made, so that they are there when it comes out.
                painter.Unseen = true;
                DrawOne(item);
                painter.Unseen = false;
                continue;
            }

            if (sights[i] == Sight.OutOfView)
            {
                continue;
            }

            if (item.Mask != mask)
            {
                canvas.RestoreToCount(unmasked);
                canvas.Save();
                (mask = item.Mask)?.Clip(painter);
            }

            if (item.Still is not null && back is { } onWindow && KeepsStillRuns && Rehearsal.Heard is null
                && DrawStill(canvas, items, i, onWindow) is var after && after > i)
            {
                i = after - 1;
                continue;
            }

            if (!DrawAround(canvas, item, view, coveredBy[i]))
            {
                DrawOne(item);
            }
        }

        if (back is not null && KeepsStillRuns)
        {
            EndStillFrame();
        }

        // Only the room is kept: what was drawn, held on to the next frame, would outlive a scene that ends before it through the
        // collection that is to free it.
        drawList.Clear();
    }

    /// <summary>
    /// Goes from the front to the back, and finds what is out of view, and what lies wholly behind pictures that leave nothing
    /// of what is behind them to be seen (a curtain, drawn over a whole scene while the next is built).
    /// </summary>
    static void See(ReadOnlySpan<DrawItem> items, Rect view)
    {
        if (sights.Length < items.Length)
        {
            sights = new Sight[Math.Max(items.Length, sights.Length * 2)];
            coveredBy = new int[sights.Length];
        }

        covers.Clear();
        for (int i = items.Length - 1; i >= 0; i--)
        {
            ref readonly DrawItem item = ref items[i];
            coveredBy[i] = covers.Count;
            if (SeenArea(item, view) is not { } seen)
            {
                sights[i] = Sight.OutOfView;
            }
            else if (!PaintsWithin(item, view))
            {
                sights[i] = Sight.Offstage;
            }
            else if (covers.Count > 0 && IsCovered(seen, 0))
            {
                sights[i] = Sight.Hidden;
            }
            else
            {
                sights[i] = Sight.Seen;
                if (Covers(item) is { } cover)
                {
                    covers.Add(cover);
                }
            }
        }
    }

    /// <summary>Lets what will be drawn begin its pictures on workers, to be ready by the time the walk reaches it.</summary>
    static void PaintAhead(ReadOnlySpan<DrawItem> items)
    {
        for (int i = 0; i < items.Length; i++)
        {
            Drawable drawable = items[i].Drawable;
            if (sights[i] != Sight.OutOfView ? drawable.PaintsAhead : !onWindowFirst && IsAboutToGrow(items[i]))
            {
                BeginPictures(drawable, growing: sights[i] == Sight.OutOfView);
            }
        }
    }

    /// <summary>
    /// Whether it is out of view only for standing at no size, as what grows in from nothing does until it grows, and has not yet
    /// been drawn: a window's frame then begins its pictures, in the first few frames that meet it so.
    /// </summary>
    static bool IsAboutToGrow(in DrawItem item)
    {
        Drawable drawable = item.Drawable;
        return !painter.IsExact && !drawable.WasDrawn && drawable.FramesAtNoSize < FramesBeforeGrowing && ShowsAtAll(item)
            && drawable.Transform.Matrix.GetDeterminant() == 0;
    }

    /// <param name="growing">Whether it stands at no size, about to grow in, rather than as it will be drawn in this frame.</param>
    static void BeginPictures(Drawable drawable, bool growing = false)
    {
        painter.Place(drawable.Transform.Matrix);
        painter.DrawsForLeaving = IsLeaving(drawable);
        try
        {
            if (growing)
            {
                drawable.FramesAtNoSize++;
                drawable.PaintAheadOfGrowing(painter);
            }
            else
            {
                drawable.PaintAhead(painter);
            }
        }
        catch (Exception)
        {
            // It fails again when drawn, and is reported there once.
        }
    }

    static bool ShowsAtAll(in DrawItem item) => item.Alpha * item.Drawable.Alpha * item.Drawable.Opacity > 0;

    static bool IsVisible(in DrawItem item, Rect view) => SeenArea(item, view) is not null;

    /// <summary>Where in the world the item may draw within the view, or nothing if it draws nothing there.</summary>
    static Rect? SeenArea(in DrawItem item, Rect view)
    {
        Drawable drawable = item.Drawable;
        Matrix3x2 toWorld = drawable.Transform.Matrix;
        if (!ShowsAtAll(item) || toWorld.GetDeterminant() == 0)
        {
            return null;
        }

        Rect within = item.Mask?.Frame.WorldRect ?? view;
        if (drawable.Bounds is not { } bounds)
        {
            return within;
        }

        Rect world = bounds.Transformed(toWorld);
        return world.Overlaps(within) ? Intersection(world, within) : null;
    }

    /// <summary>Whether what the item paints in this frame reaches into the view, of an item whose bounds do.</summary>
    static bool PaintsWithin(in DrawItem item, Rect view)
    {
        Drawable drawable = item.Drawable;
        return drawable.Paints is not { } paints || paints.Transformed(drawable.Transform.Matrix).Overlaps(item.Mask?.Frame.WorldRect ?? view);
    }

    /// <summary>What the item, about to be drawn whole and upright, hides of what is behind it, in the world.</summary>
    static Rect? Covers(in DrawItem item)
    {
        Drawable drawable = item.Drawable;
        Matrix3x2 toWorld = drawable.Transform.Matrix;
        if (item.Mask is not null || item.Look != Look.Normal || item.Alpha * drawable.Alpha * drawable.Opacity < 1
            || toWorld.M12 != 0 || toWorld.M21 != 0)
        {
            return null;
        }

        painter.Place(toWorld);
        return drawable.Hides(painter)?.Transformed(toWorld);
    }

    /// <summary>Whether the covers from that one on leave nothing of the area to be seen.</summary>
    static bool IsCovered(Rect area, int from) => IsCovered(covers, area, from, covers.Count);

    /// <summary>Whether those covers from that one up to the other, which is not counted, leave nothing of the area to be seen.</summary>
    static bool IsCovered(List<Rect> by, Rect area, int from, int until)
    {
        if (area.Width < Sliver || area.Height < Sliver)
        {
            return true;
        }

        for (int i = from; i < until; i++)
        {
            Rect cover = by[i];
            if (!cover.Overlaps(area))
            {
                continue;
            }

            // What lies beside, below and above this cover must be hidden by those after it.
            float left = MathF.Max(area.Left, cover.Left), right = MathF.Min(area.Right, cover.Right);
            return IsCovered(by, Rect.Between(area.Min, new Vector2(left, area.Top)), i + 1, until)
                && IsCovered(by, Rect.Between(new Vector2(right, area.Bottom), area.Max), i + 1, until)
                && IsCovered(by, Rect.Between(new Vector2(left, area.Bottom), new Vector2(right, MathF.Max(area.Bottom, cover.Bottom))), i + 1, until)
                && IsCovered(by, Rect.Between(new Vector2(left, MathF.Min(area.Top, cover.Top)), new Vector2(right, area.Top)), i + 1, until);
        }

        return false;
    }

    /// <summary>
    /// Draws a large item that covers in front of it hide much of in the strips around those covers alone, so that the pixels
    /// beneath, which the covers paint over anyway, are not filled twice: the two halves of a closing curtain leave only the gap
    /// between them. Each strip is a whole-pixel clip that ends a pixel inside the covers, so that nothing drawn there shows; and
    /// only plain colour or a turned picture is drawn so, whose pixels a clip leaves as they would be drawn whole.
    /// </summary>
    /// <returns>Whether it was drawn.</returns>
    static bool DrawAround(SKCanvas canvas, in DrawItem item, Rect view, int inFront)
    {
        if (!CanDrawAround(item) || !FindStrips(item, view, inFront, canvas.DeviceClipBounds))
        {
            return false;
        }

        foreach (SKRectI strip in strips)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(strip, antialias: false);
            DrawOne(item);
            canvas.Restore();
        }

        return true;
    }

    static bool CanDrawAround(in DrawItem item)
    {
        Drawable drawable = item.Drawable;
        Matrix3x2 toWorld = drawable.Transform.Matrix;
        return DrawsAround && drawable.Bounds is not null && (drawable.FillsOnly || toWorld.M12 != 0 || toWorld.M21 != 0);
    }

    /// <summary>
    /// Finds, in the window's pixels, the strips of the area that are left to be drawn of an item around the covers in front that
    /// hide much of it, each cover less a pixel at its edges; none if no cover does.
    /// </summary>
    /// <returns>Whether a cover leaves anything out.</returns>
    static bool FindStrips(in DrawItem item, Rect view, int inFront, SKRectI all)
    {
        strips.Clear();
        return SeenArea(item, view) is { } seen && FindStrips(seen, inFront, all);
    }

    /// <summary>As <see cref="FindStrips(in DrawItem, Rect, int, SKRectI)"/>, for whatever is drawn over that area of the world.</summary>
    static bool FindStrips(Rect seen, int inFront, SKRectI all)
    {
        strips.Clear();
        if (inFront == 0)
        {
            return false;
        }

        strips.Add(all);
        bool leftOut = false;
        for (int i = 0; i < inFront && strips.Count > 0; i++)
        {
            if (!covers[i].Overlaps(seen) || Intersection(covers[i], seen) is var hidden && hidden.Width * hidden.Height <= WorthDrawingAround)
            {
                continue;
            }

            SKRect onScreen = painter.ToPixels(covers[i]);
            var hole = SKRectI.Create(
                (int)MathF.Ceiling(onScreen.Left) + 1,
                (int)MathF.Ceiling(onScreen.Top) + 1,
                (int)MathF.Floor(onScreen.Right) - (int)MathF.Ceiling(onScreen.Left) - 2,
                (int)MathF.Floor(onScreen.Bottom) - (int)MathF.Ceiling(onScreen.Top) - 2);
            if (hole.Width <= 0 || hole.Height <= 0)
            {
                continue;
            }

            leftOut = true;
            cut.Clear();
            foreach (SKRectI strip in strips)
            {
                LeaveOut(strip, hole);
            }

            (strips, cut) = (cut, strips);
        }

        return leftOut;
    }

    /// <summary>Adds to the cut what is left of a strip around a hole: above it, beside it and below it.</summary>
    static void LeaveOut(SKRectI strip, SKRectI hole)
    {
        if (!strip.IntersectsWith(hole))
        {
            cut.Add(strip);
            return;
        }

        int top = Math.Max(strip.Top, hole.Top), bottom = Math.Min(strip.Bottom, hole.Bottom);
        Keep(new SKRectI(strip.Left, strip.Top, strip.Right, top));
        Keep(new SKRectI(strip.Left, top, Math.Max(strip.Left, hole.Left), bottom));
        Keep(new SKRectI(Math.Min(strip.Right, hole.Right), top, strip.Right, bottom));
        Keep(new SKRectI(strip.Left, bottom, strip.Right, strip.Bottom));

        static void Keep(SKRectI part)
        {
            if (part.Width > 0 && part.Height > 0)
            {
                cut.Add(part);
            }
        }
    }

    static Rect Intersection(Rect a, Rect b) =>
        Rect.Between(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    static void DrawOne(in DrawItem item)
    {
        Drawable drawable = item.Drawable;
        drawable.WasDrawn = true;
        painter.Place(drawable.Transform.Matrix);
        painter.Tint = drawable.Color.WithAlpha(drawable.Alpha * drawable.Opacity * item.Alpha);
        painter.Look = item.Look;
        painter.DrawsForLeaving = IsLeaving(drawable);
        try
        {
            drawable.Draw(painter);
        }
        catch (Exception exception)
        {
            Log.Report(exception);
        }
    }

    // The curtain that closes over a scene lasts across scenes, and is not leaving with it.
    static bool IsLeaving(Drawable drawable) => Scenes.ActiveIsLeaving && drawable.Owner.Scene != Scenes.Lasting;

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

    enum Sight : byte
    {
        OutOfView,
        Seen,
        Hidden,

        /// <summary>In view by its bounds, but painting nothing there in this frame: its pictures are made, as for one hidden.</summary>
        Offstage,
    }
}
