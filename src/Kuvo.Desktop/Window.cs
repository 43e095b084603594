namespace Kuvo.Desktop;

/// <summary>The resizable, high-density-aware native window.</summary>
sealed unsafe class Window : IDisposable
{
    const int StartWidth = 1280, StartHeight = 720, MinWidth = 640, MinHeight = 360, IconSide = 128;

    readonly SDL_WindowFlags flags;
    readonly int width, height;

    public Window(bool fullscreen, int width = StartWidth, int height = StartHeight)
    {
        (this.width, this.height) = (width, height);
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
            SDL_SetWindowMinimumSize(Handle, MinWidth, MinHeight);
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

    public void ToggleFullscreen() => SDL_SetWindowFullscreen(Handle, !SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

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
        SDL_SetWindowMinimumSize(Handle, MinWidth, MinHeight);
    }

    /// <summary>Why there is no GL after all, when it was meant to be used.</summary>
    public static DrawingChoice NoGl() => new(false, $"since OpenGL is not to be had: {SDL_GetError()}");

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
