/*
 * Gives the app the clipboard, language, environment, browser and keyring of a desktop system,
 * mostly by passing calls on to SDL. Requests that concern the window take effect only after
 * Attach: before it a text input request is dropped, while the wish to keep the screen awake is
 * remembered. Links is a concurrent queue, as a background listener adds to it while the app takes
 * from it.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Kuvo.Desktop;

/// <summary>The system's services, through SDL.</summary>
sealed unsafe class DesktopPlatform : IPlatform
{
    Window? window;
    bool keepsAwake;

    public TimeProvider Clock => TimeProvider.System;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public string SystemLanguage { get; } = FirstLocale();

    public string PicturesFolder => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    public IKeyring? Keyring { get; } = new SystemKeyring();

    public ConcurrentQueue<string> Links { get; } = new();

    public string? TakeLink() => Links.TryDequeue(out string? link) ? link : null;

    /// <summary>Until this call the app is being built on another thread, which must not call SDL.</summary>
    public void Attach(Window opened)
    {
        window = opened;
        // Carries out a wish made before there was a window; with none made, the screen saver is
        // enabled.
        KeepScreenAwake(keepsAwake);
    }

    public void SetTextInput(bool wanted) => window?.SetTextInput(wanted);

    public void KeepScreenAwake(bool awake)
    {
        keepsAwake = awake;
        if (window is not null)
            _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public bool OpenInBrowser(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public string? Setting(string name) => Environment.GetEnvironmentVariable(name);

    static string FirstLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string? language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        // The list and its strings are one allocation, so the language is copied into a managed
        // string before this.
        SDL_free((nint)locales);
        return language ?? "en";
    }
}
