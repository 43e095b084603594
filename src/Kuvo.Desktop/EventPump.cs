/*
 * Drains SDL's event queue once per turn of the game loop and passes pointer, key and text events
 * to the stage's input. Pump fetches the events, Handle sorts them by type, and PressKey decides
 * whether a key is a window command, an editing key or a character. Size events and the loop
 * itself call FitCamera, which keeps the stage's camera equal to the window's pixel size. Signals
 * join the same queue as a quit event, so there is one way out.
 */
namespace Kuvo.Desktop;

/// <summary>Turns the window's events into the stage's input. SDL reports the first finger as the mouse.</summary>
sealed unsafe class EventPump
{
    readonly Window window;
    readonly Stage stage;

    public EventPump(Window window, Stage stage)
    {
        (this.window, this.stage) = (window, stage);
        // The camera gets its size here, before the loop takes its first step and draws its first
        // frame.
        FitCamera();
        stage.Invalidate();
    }

    /// <summary>Treats a signal like the window's close button, so that the app still gets to save.</summary>
    public static void QuitInOrder(System.Runtime.InteropServices.PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        // SDL copies the event, so a local one will do. Cancel holds back the signal's default end
        // of the process; if the push fails it is false, and the signal ends the process as usual.
        signal.Cancel = SDL_PushEvent(&quit);
    }

    /// <summary>Handles all waiting events; returns false when the app is to quit.</summary>
    public bool Pump(bool waitForOne)
    {
        SDL_Event next;
        // With null the wait leaves the event in the queue, for the loop below to fetch. The game
        // loop waits only while the stage is paused, so a minimized app does not spin.
        if (waitForOne)
            SDL_WaitEvent(null);
        while (SDL_PollEvent(&next))
        {
            // Events queued behind the quit are left unhandled.
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                return false;
            Handle(next);
        }

        return true;
    }

    /// <summary>
    /// Paste goes by the position of the V key rather than its letter, so it works under layouts
    /// that put another letter there. Null means the key is no editing key, and PressKey then tries
    /// it as a character.
    /// </summary>
    static KeyCode? Translate(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => KeyCode.Enter,
        SDL_Keycode.SDLK_ESCAPE => KeyCode.Escape,
        SDL_Keycode.SDLK_TAB => (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyCode.BackTab : KeyCode.Tab,
        SDL_Keycode.SDLK_BACKSPACE => KeyCode.Backspace,
        SDL_Keycode.SDLK_DELETE => KeyCode.Delete,
        SDL_Keycode.SDLK_LEFT => KeyCode.Left,
        SDL_Keycode.SDLK_RIGHT => KeyCode.Right,
        SDL_Keycode.SDLK_HOME => KeyCode.Home,
        SDL_Keycode.SDLK_END => KeyCode.End,
        _ when key.scancode == SDL_Scancode.SDL_SCANCODE_V && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => KeyCode.Paste,
        _ => null,
    };

    void Handle(SDL_Event e)
    {
        var input = stage.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // SDL reports positions in window units and the stage works in pixels: at a
                // density of 2, (100, 50) becomes (200, 100).
                input.Move(window.ToPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Press(window.ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(window.ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Only the pointer's position is scaled; the wheel's own travel is passed on as it
                // came.
                input.Wheel(window.ToPixels(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                FitCamera();
                // FitCamera does nothing when the size is unchanged, so a window that was merely
                // uncovered needs this to be drawn again.
                stage.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                // True for minimizing, false for restoring and maximizing, so either of those
                // resumes the stage.
                stage.SetPaused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
        }
    }

    /// <summary>
    /// Order matters. A held F11 switches once, as its repeats match neither of the later branches.
    /// While text input is active, characters arrive as text events, and typing them here too would
    /// double them.
    /// </summary>
    void PressKey(SDL_KeyboardEvent key)
    {
        if (key.key == SDL_Keycode.SDLK_F11 && !key.repeat)
            window.ToggleFullscreen();
        else if (Translate(key) is { } code)
            stage.Input.Keyboard.Press(code);
        else if (!SDL_TextInputActive(window.Handle) && PlainCharacter(key) is { } character)
            stage.Input.Keyboard.Type(character);
    }

    /// <summary>Outside text fields the system composes nothing, so keypads and game keyboards get the key's own character.</summary>
    static string? PlainCharacter(SDL_KeyboardEvent key) => (uint)SDL_GetKeyFromScancode(key.scancode, key.mod, false) switch
    {
        (uint)SDL_Keycode.SDLK_KP_0 => "0",
        >= (uint)SDL_Keycode.SDLK_KP_1 and <= (uint)SDL_Keycode.SDLK_KP_9 and var digit => $"{digit - (uint)SDL_Keycode.SDLK_KP_1 + 1}",
        >= ' ' and < 0xD800 and var character => char.ToString((char)character),
        _ => null,
    };

    /// <summary>Lays the stage out for the size that the window really has, which may change before the event that says so comes.</summary>
    public void FitCamera()
    {
        var size = window.PixelSize;
        // Called on every turn of the loop, so the usual case of an equal size must leave without
        // causing a redraw.
        if (stage.Camera.WindowSize == new Vector2(size.Width, size.Height))
            return;
        stage.Run(() => stage.Camera.Resize(size.Width, size.Height));
        stage.Invalidate();
    }
}
