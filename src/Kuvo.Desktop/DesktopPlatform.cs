using System.Runtime.InteropServices;

namespace Kuvo.Desktop;

/// <summary>The system's services, through SDL.</summary>
sealed unsafe class DesktopPlatform : IPlatform
{
    public Window? Window { get; set; }

    public TimeProvider Clock => TimeProvider.System;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public string SystemLanguage { get; } = FirstLocale();

    public string PicturesFolder => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    public void SetTextInput(bool wanted) => Window?.SetTextInput(wanted);

    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    public bool OpenInBrowser(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public string? Setting(string name) => Environment.GetEnvironmentVariable(name);

    static string FirstLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string? language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free((nint)locales);
        return language ?? "en";
    }
}
