namespace Kuvo;

/// <summary>The cover over the start and over every return to the menu.</summary>
public sealed class Fader : AppComponent
{
    public static Animator Build(Node canvas)
    {
        var cover = canvas.Wash(Palette.Sky).Named("Fader");
        cover.Picture(Art.Get(Art.AppIcon), 170).At(0, 30);
        return cover.Toggling(startsShown: true, show: Motions.FadeTo(1).AtEnd(cover.Add<Fader>().OnFadedIn), hide: Motions.FadeTo(0));
    }

    public void OnFadedIn() => gm.OnReadyToActivateLoadedScene();
}
