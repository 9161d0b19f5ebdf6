using SkiaSharp;

namespace Fizzmoth.Desktop;

/// <summary>The window and its OpenGL surface. The game's screen is scaled into its middle, and drawn at its real pixels.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const int IconSize = 256;
    const float ShareOfDesktop = 0.9f;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext gpu;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    /// <exception cref="DesktopException">There is no display, or no OpenGL.</exception>
    public GameWindow()
    {
        StartVideo();
        var (width, height) = OpeningSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow("Fizzmoth", width, height, flags);
        context = window is null ? null : SDL_GL_CreateContext(window);

        // Skia would mistake the desktop's answers for EGL's.
        gpu = (context is null ? null : GRContext.CreateGl(GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name))))
            ?? throw new DesktopException($"Fizzmoth needs OpenGL 3.3, which this display does not offer: {SDL_GetError()}");
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(window, 180, 320);
        SetIcon();
        Rasters.WorkAhead(Renderer.Fit(PixelSize.Width, PixelSize.Height).Width / Screen.Width);
    }

    (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Where a point of the window lies on the game's screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        var area = Renderer.Fit(width, height);
        return new Vector2((x - area.Left) / area.Width * Screen.Width, (area.Bottom - y) / area.Height * Screen.Height);
    }

    public void Draw()
    {
        var (width, height) = PixelSize;
        if (target?.Width != width || target.Height != height)
        {
            ReleaseSurface();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        if (surface is null)
        {
            return;
        }

        Renderer.Draw(surface.Canvas, width, height);
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Fizzmoth");

        // With no display SDL falls back on a driver that draws to nowhere.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new DesktopException("There is no display to open the game's window on.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    static (int Width, int Height) OpeningSize()
    {
        var usable = new SDL_Rect { w = 1280, h = 800 };
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable);
        var area = Renderer.Fit((int)(usable.w * ShareOfDesktop), (int)(usable.h * ShareOfDesktop));
        return ((int)area.Width, (int)area.Height);
    }

    void SetIcon()
    {
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var drawn = Art.Get("brand/icon").Rasterize(IconSize, IconSize);
        drawn.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
