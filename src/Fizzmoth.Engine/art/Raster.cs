using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>One sprite drawn at one scale: on a shared atlas page if it is small, otherwise as an image of its own.</summary>
internal sealed class Raster
{
    AtlasPage? page;
    SKImage? own;
    SKRect source;

    public bool IsReady => page is { IsDropped: false } || own is not null;

    public bool IsOrdered { get; set; }

    /// <summary>Ordered again ahead of the rest, since a frame went without it.</summary>
    public bool IsMissed { get; set; }

    /// <summary>Set by the thread that draws ahead once it has taken the order, which may stand in both its queues.</summary>
    public int IsTaken;

    /// <summary>Frames in a row in which it was asked for and not there.</summary>
    public int FramesWanted { get; set; }

    public long LastFrame { get; set; }

    /// <summary>The sprite's rasters it is one of; none for a place that words take on a page.</summary>
    public RasterSet? Set { get; init; }

    /// <summary>Held beside the art's budget, for a scene coming back that must show it at once.</summary>
    public bool IsHeldForReturn => Set is { IsHeldForReturn: true };

    /// <summary>Its packed copy while it is held for a return, kept in place of its texture; see <see cref="HeldPixels"/>.</summary>
    public HeldPixels? Held { get; set; }

    /// <summary>The image of its own, on the card or not; none for a place on a page.</summary>
    public SKImage? Own => own;

    /// <summary>The frame that last asked for it to gather on the page being filled.</summary>
    public long GatherAsked { get; set; } = long.MinValue / 2;

    /// <summary>The atlas page it stands on, if it is small and ready.</summary>
    public AtlasPage? Page => page is { IsDropped: false } ? page : null;

    /// <summary>Where on its page it stands.</summary>
    public SKRect Source => source;

    /// <summary>What an image of its own holds; nothing for a place on a page, which the page's own count holds.</summary>
    public long Bytes => own is null ? 0 : 4L * own.Width * own.Height;

    public Picture Picture
    {
        get
        {
            if (page is not null)
            {
                page.LastFrame = Rasters.Frame;
            }

            return new(own ?? page!.Image, source);
        }
    }

    public void Keep(SKImage image) => (own, page, source) = (image, null, SKRect.Create(image.Width, image.Height));

    public void Keep(AtlasPage onPage, SKRect at) => (page, source) = (onPage, at);

    public void Drop()
    {
        own?.Dispose();
        (own, page) = (null, null);
    }
}
