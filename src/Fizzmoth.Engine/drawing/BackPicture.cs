using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// The back of a window's frame, kept as a picture of the window's size: the first items of the frame, where each is marked as
/// lying at the back and all paint as in the frame before, are copied from it in one pass rather than painted again. Behind a
/// level that is its backdrop and the fill that dims it, two layers over the whole screen in every frame, which a software
/// renderer paints pixel by pixel.
/// </summary>
public static partial class Renderer
{
    static readonly SKPaint copyPaint = new() { BlendMode = SKBlendMode.Src };
    static readonly List<Stroke> noted = [], kept = [];

    // What the back painted when it was last noted down, in the window's frame before but where the back is left (none once
    // another scene's is), and whether it had changed then from the time before, away from the picture kept.
    static readonly List<Stroke> before = [];
    static bool changedBefore;

    // Where in the world and in the window's pixels each item of the picture kept was painted, for those it painted.
    static readonly List<(Rect World, SKRect Pixels)?> keptAreas = [];

    // The covers in front of the back, each less a pixel at its edges, while the back is weighed against the picture kept.
    static readonly List<Rect> inset = [];
    static BackFrame? keptFor;
    static SKSurface? keptSurface;
    static bool keptPainted;
    static int keptItems;
    static Scene? keptIn;

    /// <summary>Off, every frame paints all its items, as a test compares.</summary>
    internal static bool KeepsBack { get; set; } = true;

    /// <summary>How many frames have copied their back from the picture kept, to tell in tests.</summary>
    internal static int BackCopies { get; private set; }

    /// <summary>How many pixels the copies of the back have filled, to tell in tests.</summary>
    internal static long BackPixelsCopied { get; private set; }

    /// <summary>How many pictures of the window's size have been made to keep a back on, to tell in tests.</summary>
    internal static int BackPicturesMade { get; private set; }

    /// <summary>Whether a picture to keep a back on is held.</summary>
    internal static bool HoldsBackPicture => keptSurface is not null;

    /// <summary>
    /// Notes down what the items at the back paint, drawing them nowhere; where that is what the picture kept was painted from,
    /// copies it, and otherwise paints them on it anew first.
    /// </summary>
    /// <returns>How many of the first items the copy painted.</returns>
    static int PaintBack(SKCanvas canvas, ReadOnlySpan<DrawItem> items, Rect view, BackFrame frame)
    {
        // What is out of view or wholly hidden paints nothing, so the back goes on past it, as past a creature waiting off the side
        // of the stage or behind a closing curtain; but it ends with the last item at the back.
        int count = 0;
        while (count < items.Length && (sights[count] != Sight.Seen || IsBack(items[count])))
        {
            count++;
        }

        while (count > 0 && !IsBack(items[count - 1]))
        {
            count--;
        }

        if (count == 0 || !Note(items[..count]))
        {
            return LeaveBack();
        }

        bool asKept = keptPainted && keptFor == frame && keptItems == count && PaintsAsKept(coveredBy[count - 1]);
        if (ChangesOn(asKept))
        {
            // A back that changes from frame to frame, as one that slides or fades, would be painted on the picture in each frame
            // and then copied: from its second change in a row it is painted on the window as it is, and kept again from the first
            // frame that paints as the one before.
            return 0;
        }

        if (!asKept)
        {
            KeepBack(canvas, items[..count], frame, view);
        }

        if (!keptPainted || keptSurface is not { } picture)
        {
            return 0;
        }

        // What covers in front hide much of, they paint over: the copy leaves it out, as an item drawn around them would. The copy is
        // unscaled and sampled nearest, so that clipped to whole pixels it gives each pixel as drawn whole, whatever the items at the
        // back are. Only the covers painted after the copy count, as one at the back is in the copy itself.
        SKRectI all = canvas.DeviceClipBounds;
        bool leftOut = FindStrips(view, coveredBy[count - 1], all);

        // The surface is drawn itself, sampled nearest and unscaled, pixel for pixel as a picture taken of it would be: taking one
        // would make a new object each time the back is painted anew.
        BackCopies++;
        canvas.Save();
        canvas.ResetMatrix();
        if (!leftOut)
        {
            canvas.DrawSurface(picture, 0, 0, copyPaint);
            BackPixelsCopied += (long)all.Width * all.Height;
        }
        else
        {
            foreach (SKRectI strip in strips)
            {
                BackPixelsCopied += (long)strip.Width * strip.Height;
                canvas.Save();
                canvas.ClipRect(strip);
                canvas.DrawSurface(picture, 0, 0, copyPaint);
                canvas.Restore();
            }
        }

        canvas.Restore();
        return count;
    }

    /// <summary>
    /// Whether the back, not painting as the picture kept shows it, paints otherwise than it did in the frame before, which had
    /// changed from the one before it too: a back that changes once is kept at once and copied in the frames after. What it paints
    /// now is noted as the frame before of the next.
    /// </summary>
    /// <param name="asKept">Whether it paints as the picture kept shows it.</param>
    static bool ChangesOn(bool asKept)
    {
        bool changes = !asKept && before.Count > 0 && !PaintsAsBefore();
        bool again = changes && changedBefore;
        changedBefore = changes;
        before.Clear();
        before.AddRange(noted);
        return again;
    }

    static bool PaintsAsBefore()
    {
        if (noted.Count != before.Count)
        {
            return false;
        }

        for (int i = 0; i < noted.Count; i++)
        {
            if (noted[i] != before[i] && !IsUnpaintedInBoth(noted[i], before[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Under the curtain that a rehearsal draws under: the back's mixes on a picture made as the one kept is, copied as it is.</summary>
    static void RehearseBack(SKCanvas canvas, BackFrame frame, Rect view)
    {
        var shape = new SKImageInfo(frame.Width, frame.Height, frame.Colours, SKAlphaType.Premul);
        using SKSurface? rehearsing = canvas.Context is { } card
            ? SKSurface.Create(card, budgeted: false, shape, sampleCount: 0, frame.Origin)
            : SKSurface.Create(shape);
        if (rehearsing is null)
        {
            return;
        }

        SKCanvas onto = rehearsing.Canvas;
        onto.Clear(SKColors.Black);
        onto.Save();
        onto.ClipRect(frame.Clip);
        onto.Clear(frame.Background);
        painter.Retarget(onto);
        Rehearsal.RehearseBack(onto, painter, view);
        painter.Retarget(canvas);
        onto.Restore();
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawSurface(rehearsing, 0, 0, copyPaint);
        canvas.Restore();
        (canvas.Context as GRContext)?.Flush();
    }

    /// <summary>
    /// Whether the back paints as the picture kept shows it: stroke for stroke, but for an item that paints nothing in the picture
    /// and nothing now, whether out of view, hidden or off the stage; and for an item painted in the picture that is hidden now,
    /// where what it painted then lies wholly under covers in front of the back, which paint over the copy there. A curtain closing
    /// over the back thus hides it item by item without the picture being painted anew for each.
    /// </summary>
    /// <param name="inFront">How many of the covers lie in front of the back.</param>
    static bool PaintsAsKept(int inFront)
    {
        int n = 0, k = 0, item = -1;
        while (n < noted.Count && k < kept.Count)
        {
            Stroke now = noted[n], then = kept[k];
            if (now.Drawn is Drawable)
            {
                item++;
            }

            if (now == then || IsUnpaintedInBoth(now, then))
            {
                (n, k) = (n + 1, k + 1);
                continue;
            }

            if (!IsNowHiddenOverKept(now, then) || keptAreas[item] is not { } painted || !IsUnderCovers(painted.World, painted.Pixels, inFront))
            {
                return false;
            }

            // What the picture painted of the item is left under the covers.
            (n, k) = (n + 1, k + 1);
            while (k < kept.Count && kept[k].Drawn is not Drawable)
            {
                k++;
            }
        }

        return n == noted.Count && k == kept.Count;
    }

    /// <summary>
    /// Whether what the picture kept painted over that area, at those pixels, lies where covers in front paint every pixel of it
    /// over, with none of it let through: in the same pixels of the window as when kept, which a view moved since would have
    /// shifted, and with a pixel to spare all round within the covers, each less a pixel at its edges, so that no soft edge of a
    /// cover and no seam where two meet falls on a pixel that it touched.
    /// </summary>
    static bool IsUnderCovers(Rect world, SKRect pixels, int inFront)
    {
        if (painter.ToPixels(world) != pixels)
        {
            return false;
        }

        painter.Place(Matrix3x2.Identity);
        float pixel = 1 / painter.PixelsPerUnit;
        inset.Clear();
        for (int i = 0; i < inFront; i++)
        {
            if (covers[i].Grown(-pixel) is { Width: > 0, Height: > 0 } within)
            {
                inset.Add(within);
            }
        }

        return IsCovered(inset, world.Grown(pixel), 0, inset.Count);
    }

    /// <summary>Whether the two mark the same item, hidden in this frame and painted in the picture kept.</summary>
    static bool IsNowHiddenOverKept(in Stroke now, in Stroke then) =>
        MarkTheSame(now, then) && (int)now.Source.Left == (int)Sight.Hidden && (int)then.Source.Left == (int)Sight.Seen;

    /// <summary>Whether the two mark the same item, painted neither in this frame nor in the picture kept.</summary>
    static bool IsUnpaintedInBoth(in Stroke now, in Stroke then) =>
        MarkTheSame(now, then) && (int)now.Source.Left != (int)Sight.Seen && (int)then.Source.Left != (int)Sight.Seen;

    static bool MarkTheSame(in Stroke now, in Stroke then) =>
        now.Drawn is Drawable && ReferenceEquals(now.Drawn, then.Drawn) && now.Area == then.Area && now.Source.Top == then.Source.Top;

    /// <remarks>One wholly hidden is left out of the picture, as what hides it paints over all of it.</remarks>
    static bool IsBack(in DrawItem item) => item.Drawable.AtTheBack && item.Mask is null;

    /// <summary>
    /// A frame that paints all its items; the picture of another scene's back is given back. Under a curtain only what it shows is
    /// forgotten: the scene that the curtain opens on paints its own back on it, where a new picture of the window's size would
    /// have a software renderer set out its memory in the first frame that shows the scene. A scene with nothing at the back, as
    /// the map, would only hold it under the curtain while it builds.
    /// </summary>
    /// <param name="covered">
    /// Whether what is drawn in front hides the whole view, or the view moves: either way its back is painted on the picture later.
    /// </param>
    static int LeaveBack(ReadOnlySpan<DrawItem> items = default, bool covered = false)
    {
        if (keptIn != Scenes.Active)
        {
            before.Clear();
        }

        if (keptSurface is not null && keptIn != Scenes.Active)
        {
            if (covered && HasBack(items))
            {
                ForgetWhatBackShows();
            }
            else
            {
                ForgetBack();
            }
        }

        return 0;
    }

    static bool HasBack(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly DrawItem item in items)
        {
            if (IsBack(item))
            {
                return true;
            }
        }

        return false;
    }

    static void ForgetBack()
    {
        keptSurface?.Dispose();
        (keptSurface, keptFor) = (null, null);
        ForgetWhatBackShows();
    }

    /// <summary>Keeps the picture, and the frame that it fits, to be painted anew.</summary>
    static void ForgetWhatBackShows()
    {
        (keptPainted, keptItems, keptIn) = (false, 0, null);
        kept.Clear();
        keptAreas.Clear();
    }

    /// <summary>Draws the items at the back nowhere, with their pictures made as they would be, and notes down what they paint.</summary>
    /// <returns>Whether all they paint could be noted down.</returns>
    static bool Note(ReadOnlySpan<DrawItem> items)
    {
        noted.Clear();
        painter.Noting = noted;
        painter.NotedAll = true;
        for (int i = 0; i < items.Length && painter.NotedAll; i++)
        {
            noted.Add(Stroke.Item(items[i].Drawable, (int)sights[i], hole: null));
            if (sights[i] == Sight.Seen)
            {
                painter.Unseen = true;
                DrawOne(items[i]);
                painter.Unseen = false;
            }
            else if (sights[i] is Sight.Hidden or Sight.Offstage)
            {
                // Its pictures are made for when it comes out, and what it would paint is nowhere in the picture.
                painter.Noting = null;
                painter.Unseen = true;
                DrawOne(items[i]);
                painter.Unseen = false;
                painter.Noting = noted;
            }
        }

        painter.Noting = null;
        return painter.NotedAll;
    }

    /// <summary>Paints the items at the back whole, as the frame would, on the picture kept, with the frame's clears and clip.</summary>
    static void KeepBack(SKCanvas canvas, ReadOnlySpan<DrawItem> items, BackFrame frame, Rect view)
    {
        if (keptFor is not { } had || (had.Width, had.Height, had.Origin, had.Colours, had.Card) != (frame.Width, frame.Height, frame.Origin, frame.Colours, frame.Card))
        {
            ForgetBack();
            // Kept as the frame's surface keeps its pixels: blending into another kind of pixel may round otherwise.
            var shape = new SKImageInfo(frame.Width, frame.Height, frame.Colours, SKAlphaType.Premul);
            keptSurface = canvas.Context is { } card
                ? SKSurface.Create(card, budgeted: false, shape, sampleCount: 0, frame.Origin)
                : SKSurface.Create(shape);
            BackPicturesMade++;
        }

        keptPainted = false;
        kept.Clear();
        keptAreas.Clear();
        if (keptSurface is null)
        {
            return;
        }

        SKCanvas onto = keptSurface.Canvas;
        onto.RestoreToCount(1);
        onto.ResetMatrix();
        onto.Clear(SKColors.Black);
        onto.Save();
        onto.ClipRect(frame.Clip);
        onto.Clear(frame.Background);
        painter.Retarget(onto);
        for (int i = 0; i < items.Length; i++)
        {
            keptAreas.Add(sights[i] == Sight.Seen && SeenArea(items[i], view) is { } area ? (area, painter.ToPixels(area)) : null);
            if (sights[i] == Sight.Seen)
            {
                DrawOne(items[i]);
            }
        }

        painter.Retarget(canvas);
        onto.Restore();
        keptPainted = true;
        kept.AddRange(noted);
        (keptFor, keptItems, keptIn) = (frame, items.Length, Scenes.Active);
    }

    /// <summary>What a frame is drawn into, and what it paints before its items: a picture of the back is only of its own frame.</summary>
    readonly record struct BackFrame(int Width, int Height, GRSurfaceOrigin Origin, SKColorType Colours, SKRect Clip, SKColor Background, nint Card);
}
