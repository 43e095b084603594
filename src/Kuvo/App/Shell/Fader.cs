namespace Kuvo;

/// <summary>The cover over the start and over every return to the menu.</summary>
public sealed class Fader : AppComponent
{
    public static Animator Build(Node canvas)
    {
        var cover = Clouds.Sky(canvas).Named("Fader");
        cover.Plate(236, 236, Palette.White.Faded(0.6f)).At(0, 46).Picture(Art.Get(Art.AppIcon), 210);
        return cover.Toggling(startsShown: true, show: Motions.FadeTo(1).AtEnd(cover.Add<Fader>().OnFadedIn), hide: Motions.FadeTo(0));
    }

    public void OnFadedIn() => gm.OnReadyToActivateLoadedScene();
}
