using System.Diagnostics;
using SkiaSharp;

namespace Fizzmoth.Desktop;

/// <summary>A window with an OpenGL surface for Skia to draw on, and nothing of the game.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    const int StencilBits = 8;
    /// <summary>OpenGL's name of the pixel format that the window and the art's textures are kept in.</summary>
    internal const uint Rgba8 = 0x8058;

    // What the card keeps of its own accord, in screens' worth of the window's pixels: layers, masks and shapes drawn for a frame.
    // The art's textures are held apart from this.
    const int CachedScreens = 4;

    // A texture not drawn for this long is given back, so that what a scene left behind does not linger until the cache is full.
    const long UnusedMs = 10_000;
    const int FramesBetweenPurges = 60;

    /// <summary>Whether <see cref="StartVideoAhead"/> loaded the system's OpenGL, which the first window then takes over.</summary>
    static bool openGlLoadedAhead;

    readonly SDL_GLContextState* context;
    readonly GRContext gpu;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    int framesSincePurge;

    /// <param name="vsync">Wait for the display between frames; without it frames come as fast as they are drawn.</param>
    /// <param name="place">Where on the desktop the window opens; by default where the desktop puts it.</param>
    /// <param name="fullScreen">Opens filling the display that it would open on.</param>
    /// <exception cref="DesktopException">There is no display, or no OpenGL.</exception>
    public GlWindow(string title, int width, int height, bool vsync = true, (int Left, int Top)? place = null, bool fullScreen = false)
    {
        StartVideo();

        // Hidden until it is where it belongs, so that it is never seen elsewhere first.
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(title, width, height, flags);

        // A window holds the library for as long as it stands, so the hold taken ahead is let go.
        if (openGlLoadedAhead)
        {
            openGlLoadedAhead = false;
            SDL_GL_UnloadLibrary();
        }

        if (Handle is not null)
        {
            if (place is var (left, top))
            {
                SDL_SetWindowPosition(Handle, left, top);
            }

            SDL_SetWindowFullscreen(Handle, fullScreen);
            SDL_ShowWindow(Handle);
        }

        context = Handle is null ? null : SDL_GL_CreateContext(Handle);

        // Skia would mistake the desktop's answers for EGL's.
        gpu = (context is null ? null : GRContext.CreateGl(GRGlInterface.Create(
            name => name.StartsWith("egl") ? 0 : TargetsInTurn.Address(name, each => SDL_GL_GetProcAddress(each)))))
            ?? throw new DesktopException($"Fizzmoth needs OpenGL 3.3, which this display does not offer: {SDL_GetError()}");
        Textures = GlTextures.For(gpu, name => SDL_GL_GetProcAddress(name));
        SDL_GL_SetSwapInterval(vsync ? 1 : 0);
    }

    internal SDL_Window* Handle { get; }

    /// <summary>The graphics card that the window's surface draws with.</summary>
    public GRContext Card => gpu;

    /// <summary>The card's textures that large pictures are written to a band at a time; none where its OpenGL lacks the calls.</summary>
    public ICardTextures? Textures { get; }

    /// <summary>Where the window's rows begin on the card: at the bottom, as OpenGL counts them.</summary>
    public static GRSurfaceOrigin Origin => GRSurfaceOrigin.BottomLeft;

    /// <summary>How the window's surface keeps its pixels.</summary>
    public static SKColorType Colours => SKColorType.Rgba8888;

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Whether the window fills its display, without a frame.</summary>
    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set
        {
            // The desktop takes a moment to follow; until it has, the window still reads as it was, and a quick second switch
            // would repeat the first rather than undo it.
            SDL_SetWindowFullscreen(Handle, value);
            SDL_SyncWindow(Handle);
        }
    }

    /// <summary>The window's place on the desktop and its size, in the desktop's units, its frame left out.</summary>
    public (int Left, int Top, int Width, int Height) Bounds
    {
        get
        {
            int left, top, width, height;
            SDL_GetWindowPosition(Handle, &left, &top);
            SDL_GetWindowSize(Handle, &width, &height);
            return (left, top, width, height);
        }
    }

    /// <summary>The displays that are there now, in the desktop's units.</summary>
    public static List<(int Left, int Top, int Width, int Height)> Displays()
    {
        var displays = new List<(int, int, int, int)>();
        using var found = SDL_GetDisplays();
        for (int i = 0; i < (found?.Count ?? 0); i++)
        {
            SDL_Rect bounds;
            if (SDL_GetDisplayBounds(found![i], &bounds))
            {
                displays.Add((bounds.x, bounds.y, bounds.w, bounds.h));
            }
        }

        return displays;
    }

    /// <summary>
    /// Starts the display and loads its OpenGL ahead of the window, as beside the opening of the profile. Where there is none, nothing
    /// is said: the window says it where it opens, after the profile's log has begun.
    /// </summary>
    public static void StartVideoAhead()
    {
        try
        {
            StartVideo();

            // Loading the system's OpenGL brings up its driver, which takes as long as opening the profile does: done beside it, it no
            // longer holds up the window. Where it fails, the window fails too, and says why.
            openGlLoadedAhead = SDL_GL_LoadLibrary((byte*)null);
        }
        catch (DesktopException)
        {
            // Told again by the window.
        }
    }

    /// <summary>Starts SDL's video, once, and asks for the OpenGL that the surface needs.</summary>
    /// <exception cref="DesktopException">There is no display.</exception>
    public static void StartVideo()
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) == SDL_InitFlags.SDL_INIT_VIDEO)
        {
            return;
        }

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Fizzmoth");

        // With no display SDL falls back on a driver that draws to nowhere, which is let go again, so that a second try says so too.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new DesktopException("There is no display to open the game's window on.");
        }

        DisplayErrors.Listen();

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>The canvas for the next frame, the size of the window's pixels; null while it has none.</summary>
    public SKCanvas? Begin()
    {
        var (width, height) = PixelSize;
        if (target?.Width != width || target.Height != height)
        {
            ReleaseSurface();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, Origin, Colours);
            gpu.SetResourceCacheLimit((long)width * height * 4 * CachedScreens);
        }

        return surface?.Canvas;
    }

    /// <summary>What the last <see cref="Present"/> took: the card's drawing of what Skia had recorded, then the showing of it.</summary>
    public (TimeSpan ToCard, TimeSpan Shown) LastPresent { get; private set; }

    /// <summary>Shows what was drawn since <see cref="Begin"/>.</summary>
    public void Present()
    {
        long started = Stopwatch.GetTimestamp();
        gpu.Flush();
        long flushed = Stopwatch.GetTimestamp();
        SDL_GL_SwapWindow(Handle);
        LastPresent = (Stopwatch.GetElapsedTime(started, flushed), Stopwatch.GetElapsedTime(flushed));
        if (++framesSincePurge >= FramesBetweenPurges)
        {
            framesSincePurge = 0;
            gpu.PurgeUnusedResources(UnusedMs);
        }
    }

    /// <summary>For a loop that listens to nothing: drops the events that came, so that none pile up.</summary>
    public static void DropEvents()
    {
        SDL_PumpEvents();
        SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
    }

    public void Dispose()
    {
        ReleaseSurface();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
