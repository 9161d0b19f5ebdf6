using System.Diagnostics;
using System.Runtime;
using SkiaSharp;

namespace Fizzmoth.Desktop;

/// <summary>The game's window. The game's screen is scaled into its middle, and drawn at its real pixels.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const int IconSize = 256;
    const float ShareOfDesktop = 0.9f;
    static readonly (int Width, int Height) Smallest = (180, 320);

    /// <summary>More than the game allocates before its first frame, the reading ahead beside it included.</summary>
    const long FirstFrameAllocations = 64 << 20;

    readonly GlWindow window;
    Task<SKBitmap>? icon;
    bool holdsCollections;

    /// <summary>Gives the allocator's free pages back in play while the window is open; null where that is not done.</summary>
    readonly ProcessMemory.InPlay? givingBack;

    /// <summary>Where the window was last seen in a window: while it fills the display, where it goes back to.</summary>
    (int Left, int Top, int Width, int Height) windowed;

    /// <param name="size">The window's size; by default as much of the desktop as the game's shape allows.</param>
    /// <param name="vsync">Wait for the display between frames.</param>
    /// <param name="place">Where the window was when the game last closed: it opens there again if that still lies on a display, and
    /// fills the display if it did then.</param>
    /// <exception cref="DesktopException">There is no display, or no OpenGL.</exception>
    public GameWindow((int Width, int Height)? size = null, bool vsync = true, WindowPlace? place = null)
    {
        // Most of what the start allocates lives on, so a collection before the first frame would only hold the frame up.
        holdsCollections = GCSettings.LatencyMode != GCLatencyMode.NoGCRegion && GC.TryStartNoGCRegion(FirstFrameAllocations);

        // Opening and drawing the icon is the first use of the vector art and its XML reader, which takes a while: it goes on beside
        // the rest of the start.
        icon = Task.Run(() => Rasterize(Art.Get("brand/icon")));
        ProcessMemory.Settle();
        try
        {
            GlWindow.StartVideo();
            bool placed = place is not null && place.FitsOn(GlWindow.Displays(), Smallest);
            var opening = placed ? (place!.Left, place.Top, place.Width, place.Height) : Opening();
            var (width, height) = size ?? (opening.Width, opening.Height);
            bool fullScreen = place?.FullScreen ?? false;
            window = new GlWindow("Fizzmoth", width, height, vsync, placed ? (opening.Left, opening.Top) : null, fullScreen);
            windowed = fullScreen ? opening : window.Bounds;
        }
        catch
        {
            CollectAgain();
            throw;
        }

        SDL_SetWindowMinimumSize(window.Handle, Smallest.Width, Smallest.Height);
        Rasters.TexturesInProcess = TargetsInTurn.InSoftware;
        Rasters.WorkAhead(Renderer.Fit(window.PixelSize.Width, window.PixelSize.Height).Width / Screen.Width, window.Card, window.Textures);
        givingBack = ProcessMemory.GiveBackInPlay();
        Rasters.CardLetGo = givingBack is null ? null : givingBack.GiveBackNow;
    }

    /// <summary>The window as it stands, to open so at the next start.</summary>
    public WindowPlace Place
    {
        get
        {
            bool fullScreen = window.FullScreen;
            var (left, top, width, height) = fullScreen ? windowed : window.Bounds;
            return new WindowPlace(left, top, width, height, fullScreen);
        }
    }

    /// <summary>From the window to the whole display, or back to where the window was.</summary>
    public void SwitchFullScreen()
    {
        bool fullScreen = window.FullScreen;
        if (!fullScreen)
        {
            windowed = window.Bounds;
        }

        window.FullScreen = !fullScreen;
    }

    /// <summary>Where the last <see cref="Draw"/> spent its time, for a bench to tell what held a long frame up.</summary>
    public FrameParts LastFrame { get; private set; }

    /// <summary>Where a point of the window lies on the game's screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window.Handle, &width, &height);
        var area = Renderer.Fit(width, height);
        return new Vector2((x - area.Left) / area.Width * Screen.Width, (area.Bottom - y) / area.Height * Screen.Height);
    }

    public void Draw()
    {
        if (window.Begin() is not { } canvas)
        {
            return;
        }

        var (width, height) = window.PixelSize;
        long started = Stopwatch.GetTimestamp();
        Renderer.Draw(canvas, width, height, origin: GlWindow.Origin, colours: GlWindow.Colours);
        var recorded = Stopwatch.GetElapsedTime(started);
        window.Present();
        LastFrame = new FrameParts(recorded, window.LastPresent.ToCard, window.LastPresent.Shown);
        Rasters.EndFrame();
        givingBack?.AfterFrame();
        CollectAgain();
        if (icon is { IsCompleted: true })
        {
            using var bitmap = icon.Result;
            SetIcon(bitmap);
            icon = null;
        }
    }

    public void Dispose()
    {
        CollectAgain();
        Rasters.CardLetGo = null;
        givingBack?.Dispose();
        icon?.Wait();
        icon?.Result.Dispose();
        Rasters.LeaveCard();
        window.Dispose();
    }

    /// <summary>Ends the start's hold on collections, unless allocating past it has ended it already.</summary>
    void CollectAgain()
    {
        if (holdsCollections && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            GC.EndNoGCRegion();
        }

        holdsCollections = false;
    }

    /// <summary>As much of the main display as the game's shape allows, in its middle.</summary>
    static (int Left, int Top, int Width, int Height) Opening()
    {
        var usable = new SDL_Rect { w = 1280, h = 800 };
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable);
        var area = Renderer.Fit((int)(usable.w * ShareOfDesktop), (int)(usable.h * ShareOfDesktop));
        var (width, height) = ((int)area.Width, (int)area.Height);
        return (usable.x + ((usable.w - width) / 2), usable.y + ((usable.h - height) / 2), width, height);
    }

    static SKBitmap Rasterize(VectorSprite art)
    {
        var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var drawn = art.Rasterize(IconSize, IconSize);
        drawn.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap;
    }

    void SetIcon(SKBitmap bitmap)
    {
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window.Handle, icon);
        SDL_DestroySurface(icon);
    }
}

/// <summary>A frame's drawing in its parts: the scene recorded for the card, the card's drawing of it, and its showing in the window.</summary>
public readonly record struct FrameParts(TimeSpan Recording, TimeSpan ToCard, TimeSpan Shown);
