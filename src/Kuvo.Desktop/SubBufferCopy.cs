using System.Runtime.InteropServices;

namespace Kuvo.Desktop;

/// <summary>
/// Shows rectangles of the GL back buffer in the window without swapping, where an X server and a software rasteriser allow it.
/// The back buffer then keeps the last frame, and what did not change is neither drawn nor sent to the display again.
/// </summary>
sealed unsafe class SubBufferCopy
{
    readonly nint display;
    readonly nuint drawable;
    readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copy;

    SubBufferCopy(nint display, nuint drawable, nint copy)
    {
        (this.display, this.drawable) = (display, drawable);
        this.copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>None when this is not software GL on X, or its driver cannot copy part of a buffer; a frame is then swapped whole.</summary>
    public static SubBufferCopy? For(Window window)
    {
        var properties = SDL_GetWindowProperties(window.Handle);
        nint display = SDL_GetPointerProperty(properties, "SDL.window.x11.display", 0);
        long drawable = SDL_GetNumberProperty(properties, "SDL.window.x11.window", 0);
        long screen = SDL_GetNumberProperty(properties, "SDL.window.x11.screen", 0);
        if (display == 0 || drawable == 0 || !DrawingChoice.IsSoftware(WindowSurface.RendererName()) || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return null;
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var query)
            || Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)query)(display, (int)screen)) is not { } extensions
            || !extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
        {
            return null;
        }

        nint copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return copy == 0 ? null : new SubBufferCopy(display, (nuint)drawable, copy);
    }

    /// <summary>Shows the rectangles, given from the top left, of a buffer of that height.</summary>
    public void Show(IReadOnlyList<SKRectI> areas, int height)
    {
        for (int i = 0; i < areas.Count; i++)
            copy(display, drawable, areas[i].Left, height - areas[i].Bottom, areas[i].Width, areas[i].Height);
    }
}
