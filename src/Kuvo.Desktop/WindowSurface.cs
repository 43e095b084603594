using System.Runtime.InteropServices;

namespace Kuvo.Desktop;

/// <summary>
/// Puts frames into the window: through GL where there is one, else as pixels drawn by the processor. The last frame is kept,
/// so that only what changed is drawn, and nothing at all when nothing did.
/// </summary>
sealed unsafe class WindowSurface(Window window, GRContext? gpu, SubBufferCopy? partly) : IDisposable
{
    public const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    // A swap leaves the window's buffers undefined, so then the frame lives in a texture.
    SKSurface? surface, frame;
    SKSizeI size;

    public GRContext? Gpu => gpu;

    /// <summary>A renderer of a stage into this window, which never holds up a frame for a large picture.</summary>
    public Renderer RendererOf(Stage stage) => new(stage, gpu, drawsLargePicturesLater: true);

    public static WindowSurface Create(Window window)
    {
        var gpu = window.Drawing.UsesGl ? StartGl(window) : null;
        if (gpu is null && window.Drawing.UsesGl)
            window.OpenWithoutGl(Window.NoGl());
        return new WindowSurface(window, gpu, gpu is null ? null : SubBufferCopy.For(window));
    }

    public void Present(Renderer renderer)
    {
        if (size != window.PixelSize)
            Resize(window.PixelSize);
        if (surface is null || !renderer.Update(frame ?? surface))
            return;
        if (gpu is null)
        {
            CopyToWindow(surface, renderer.Changed);
            return;
        }

        // A whole frame is swapped, which also lets the driver see a new size of the window.
        bool isWhole = renderer.Changed is [var only] && only.Location == SKPointI.Empty && only.Size == size;
        if (partly is not null && !isWhole)
        {
            gpu.Flush();
            partly.Show(renderer.Changed, size.Height);
            return;
        }

        if (frame is not null)
            surface.Canvas.DrawSurface(frame, 0, 0);
        gpu.Flush();
        SDL_GL_SwapWindow(window.Handle);
    }

    public void Dispose()
    {
        frame?.Dispose();
        surface?.Dispose();
        gpu?.Dispose();
    }

    /// <summary>A GL context for the window, unless it turns out to draw in software and software was not asked for.</summary>
    static GRContext? StartGl(Window window)
    {
        var context = SDL_GL_CreateContext(window.Handle);
        if (context is null)
            return null;
        var choice = window.Drawing.Opened(Environment.GetEnvironmentVariable(DrawingChoice.Setting), RendererName());
        if (!choice.UsesGl)
        {
            SDL_GL_DestroyContext(context);
            window.OpenWithoutGl(choice);
            return null;
        }

        SDL_GL_SetSwapInterval(1);

        // GLX hands out addresses even for functions that do not exist, and Skia would call the EGL ones.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var gpu = functions is null ? null : GRContext.CreateGl(functions);
        if (gpu is null)
            SDL_GL_DestroyContext(context);
        return gpu;
    }

    /// <summary>The name by which the current GL context calls what draws for it.</summary>
    public static string RendererName()
    {
        const uint Renderer = 0x1F01;
        nint getString = SDL_GL_GetProcAddress("glGetString");
        return getString == 0 ? "" : Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)getString)(Renderer)) ?? "";
    }

    void Resize(SKSizeI newSize)
    {
        size = newSize;
        surface?.Dispose();
        frame?.Dispose();
        frame = gpu is null || partly is not null ? null : SKSurface.Create(gpu, false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = gpu is null
            ? SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888))
            : SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    void CopyToWindow(SKSurface drawn, IReadOnlyList<SKRectI> changed)
    {
        using var pixels = drawn.PeekPixels();
        var drawnPixels = SDL_CreateSurfaceFrom(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        var shown = SDL_GetWindowSurface(window.Handle);
        if (shown is null)
        {
            SDL_DestroySurface(drawnPixels);
            return;
        }

        // The window may have changed its size since the frame was laid out; the system refuses an area outside it.
        var inside = SKRectI.Create(Math.Min(size.Width, shown->w), Math.Min(size.Height, shown->h));
        var rects = stackalloc SDL_Rect[changed.Count];
        int count = 0;
        foreach (var area in changed)
        {
            var part = SKRectI.Intersect(area, inside);
            if (part.IsEmpty)
                continue;
            rects[count] = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
            SDL_BlitSurface(drawnPixels, &rects[count], shown, &rects[count]);
            count++;
        }

        SDL_DestroySurface(drawnPixels);
        if (count > 0)
            SDL_UpdateWindowSurfaceRects(window.Handle, rects, count);
    }
}
