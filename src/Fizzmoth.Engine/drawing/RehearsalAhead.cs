using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// Before a screen's first frames, while the loading screen is shown: each frame draws, before it clears its view, one of the mixes
/// that Skia makes when it joins draws of different items into one. A word drawn just after the parts of a sprite, as the home
/// screen's Play follows its band, is drawn with their paint, and a word whose sides are not powers of two then builds a program of
/// its own: in a frame of the home's closing curtain, for tens of milliseconds, long before the rehearsal under a curtain.
/// It is drawn on the window's own pixels, not on a layer's, which the renderer tells apart: the loading screen's first frames are
/// drawn through one while they fade in from grey.
/// </summary>
internal static partial class Rehearsal
{
    static int aheadDrawn = -1;

    /// <summary>Each text picture at another size than its own, see-through, joined to the see-through parts before it.</summary>
    static readonly Sample[] AheadPlan = [.. Enumerable.Range(Pictures.Scaled - 1, Pictures.Kinds - Pictures.Scaled + 1)
        .Select(picture => new Sample(Form.Picture, picture, Tints[1], Look.Normal))];

    /// <summary>A part of an atlas page; two of them, as a sprite's parts come several to a page and go to the card as one list.</summary>
    static readonly Sample JoinedTo = new(Form.Picture, 0, Tints[1], Look.Normal);

    internal static int AheadPlanned => AheadPlan.Length;

    /// <summary>How many of the plan ahead have been drawn since it was asked for.</summary>
    internal static int AheadDrawn => Math.Max(aheadDrawn, 0);

    /// <summary>From the next frame on, one a frame, until all are drawn. Once is enough for the rest of the game.</summary>
    internal static void AskAhead()
    {
        if (aheadDrawn < 0)
        {
            aheadDrawn = 0;
        }
    }

    /// <summary>Before the frame clears its view, which paints over it.</summary>
    internal static void Ahead(SKCanvas canvas, Painter painter, Rect view)
    {
        GRContext? card = Rasters.Card;
        if (aheadDrawn < 0 || aheadDrawn >= AheadPlan.Length || (card is null && !WithoutCard) || painter.IsExact)
        {
            return;
        }

        using var pictures = new Pictures(card);
        var heard = Heard;
        Heard = null;
        Draw(canvas, painter, view, pictures, JoinedTo);
        Draw(canvas, painter, view, pictures, JoinedTo);
        Draw(canvas, painter, view, pictures, AheadPlan[aheadDrawn++]);
        card?.Flush();
        Heard = heard;
    }
}
