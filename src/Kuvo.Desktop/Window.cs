namespace Kuvo.Desktop;

/// <summary>
/// The resizable, high-density-aware native window. Full screen is asked of whatever manages the windows; when nothing takes the
/// request up, as on a display without a window manager, the window covers the display by itself.
/// </summary>
sealed unsafe class Window : IDisposable
{
    public const string CoveringLine = "Kuvo: nothing made the window full screen, so it covers the display by itself.";

    const int StartWidth = 1280, StartHeight = 720, MinWidth = 640, MinHeight = 360, IconSide = 128;

    /// <summary>Where the window was before it covered the display by itself, to go back to; none while it does not.</summary>
    SDL_Rect? coveredFrom;

    readonly SDL_WindowFlags flags;
    readonly int width, height;
    readonly bool fullscreen;

    /// <summary>Opens the window at the given size of its inside, or else at the usual size where the display has room for it.</summary>
    public Window(bool fullscreen, SKSizeI? size = null)
    {
        (width, height) = size is { } given ? (given.Width, given.Height) : StartSize();
        this.fullscreen = fullscreen;
        flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, WindowSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        string? setting = Environment.GetEnvironmentVariable(DrawingChoice.Setting);
        Drawing = DrawingChoice.BeforeOpening(setting, setting is "gl" or "raster" ? null : DrawingChoice.CardlessDisplay(SDL_GetCurrentVideoDriver() ?? ""));
        if (Drawing.UsesGl)
            Handle = SDL_CreateWindow("Kuvo", width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is null)
            OpenWithoutGl(Drawing.UsesGl ? NoGl() : Drawing);
        else
            Settle();
    }

    public SDL_Window* Handle { get; private set; }

    /// <summary>How frames reach the window; a window without GL has its pixels drawn by the processor.</summary>
    public DrawingChoice Drawing { get; private set; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Connects to the display; needed before the first window.</summary>
    public static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetAppMetadata("Kuvo", KuvoApp.Version, "kuvo");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
            throw new StartException("Kuvo needs a display, and none was found.");
    }

    /// <summary>Sets the size of the window's inside, and waits until the system has done it.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(Handle, width, height);
        SDL_SyncWindow(Handle);
    }

    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle);

    public void ToggleFullscreen()
    {
        bool managed = SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        if (coveredFrom is { } before)
        {
            // A window manager slower than the wait for it may have taken the request up after all, and holds the window until it is
            // asked to let go.
            coveredFrom = null;
            if (managed)
            {
                SDL_SetWindowFullscreen(Handle, false);
                SDL_SyncWindow(Handle);
            }

            SDL_SetWindowBordered(Handle, true);
            SDL_SetWindowSize(Handle, before.w, before.h);
            SDL_SetWindowPosition(Handle, before.x, before.y);
            SDL_SyncWindow(Handle);
        }
        else if (managed)
        {
            SDL_SetWindowFullscreen(Handle, false);
        }
        else
        {
            SDL_SetWindowFullscreen(Handle, true);
            CoverTheDisplayIfNeeded();
        }
    }

    public void SetTextInput(bool wanted) => _ = wanted ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);

    public void SetIcon(VectorSprite icon)
    {
        using var image = icon.Rasterise(IconSide);
        using var pixels = Texture.From(image);
        fixed (Color* first = pixels.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)first, pixels.Width * sizeof(Color));
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>The usual size, made smaller in its own shape where the display's free area is smaller.</summary>
    static (int Width, int Height) StartSize()
    {
        SDL_Rect free;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free) || free.w <= 0 || free.h <= 0)
            return (StartWidth, StartHeight);
        float scale = Math.Min(1, Math.Min(free.w / (float)StartWidth, free.h / (float)StartHeight));
        return ((int)(StartWidth * scale), (int)(StartHeight * scale));
    }

    /// <summary>After asking for full screen: when the window did not come to cover its display, it is made to by hand.</summary>
    void CoverTheDisplayIfNeeded()
    {
        SDL_SyncWindow(Handle);
        SDL_Rect display, window;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(Handle), &display))
            return;
        SDL_GetWindowPosition(Handle, &window.x, &window.y);
        SDL_GetWindowSize(Handle, &window.w, &window.h);
        if ((window.x, window.y, window.w, window.h) == (display.x, display.y, display.w, display.h))
            return;

        Log.Info(CoveringLine);
        SDL_SetWindowFullscreen(Handle, false);
        SDL_SyncWindow(Handle);
        coveredFrom = window;
        SDL_SetWindowBordered(Handle, false);
        SDL_SetWindowPosition(Handle, display.x, display.y);
        SDL_SetWindowSize(Handle, display.w, display.h);
        SDL_SyncWindow(Handle);
    }

    /// <summary>Gives up GL for the processor's drawing, in a window of its own, as SDL's GL windows do not draw otherwise.</summary>
    public void OpenWithoutGl(DrawingChoice choice)
    {
        if (Handle is not null)
            SDL_DestroyWindow(Handle);

        // Else SDL would put the window's pixels on screen through a GL renderer of its own.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        Drawing = choice;
        Handle = SDL_CreateWindow("Kuvo", width, height, flags);
        if (Handle is null)
            throw new StartException($"Kuvo cannot open its window: {SDL_GetError()}");
        Settle();
    }

    /// <summary>A new window's least size, and the whole display when it was asked for full screen.</summary>
    void Settle()
    {
        SDL_SetWindowMinimumSize(Handle, MinWidth, MinHeight);
        if (fullscreen)
            CoverTheDisplayIfNeeded();
    }

    /// <summary>Why there is no GL after all, when it was meant to be used.</summary>
    public static DrawingChoice NoGl() => new(false, $"since OpenGL is not to be had: {SDL_GetError()}");

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
