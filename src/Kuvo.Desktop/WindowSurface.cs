namespace Kuvo.Desktop;

/// <summary>Puts frames into the window: through GL where there is one, else as pixels drawn by the processor.</summary>
sealed unsafe class WindowSurface(Window window, GRContext? gpu) : IDisposable
{
    public const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    SKSurface? surface;
    SKSizeI size;

    public GRContext? Gpu => gpu;

    public static WindowSurface Create(Window window)
    {
        var gpu = window.CanUseGl ? StartGl(window) : null;
        if (gpu is null)
            Log.Warning("Kuvo: no OpenGL; drawing in software.");
        return new WindowSurface(window, gpu);
    }

    public void Present(Renderer renderer)
    {
        if (size != window.PixelSize)
            Resize(window.PixelSize);
        if (surface is null)
            return;
        renderer.Draw(surface.Canvas);
        if (gpu is null)
        {
            CopyToWindow(surface);
            return;
        }

        gpu.Flush();
        SDL_GL_SwapWindow(window.Handle);
    }

    public void Dispose()
    {
        surface?.Dispose();
        gpu?.Dispose();
    }

    static GRContext? StartGl(Window window)
    {
        var context = SDL_GL_CreateContext(window.Handle);
        if (context is null)
            return null;
        SDL_GL_SetSwapInterval(1);

        // GLX hands out addresses even for functions that do not exist, and Skia would call the EGL ones.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var gpu = functions is null ? null : GRContext.CreateGl(functions);
        if (gpu is null)
            SDL_GL_DestroyContext(context);
        return gpu;
    }

    void Resize(SKSizeI newSize)
    {
        size = newSize;
        surface?.Dispose();
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = gpu is null
            ? SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888))
            : SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    void CopyToWindow(SKSurface drawn)
    {
        using var pixels = drawn.PeekPixels();
        var frame = SDL_CreateSurfaceFrom(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window.Handle), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window.Handle);
    }
}
