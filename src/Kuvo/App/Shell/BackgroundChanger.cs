/*
 * Chooses the menu's landscape and keeps gm.defaultBackground pointing at the one in use.
 * SetMainSceneBackground spawns the edition's template and may give it the next picture in the
 * rotation; it has to run before the winter switch is applied, which reads gm.defaultBackground.
 * Start sets the flag and waits for the remote configuration, which can replace the landscape with
 * the winter one. The flagpole follows whichever landscape is current.
 */
namespace Kuvo;

/// <summary>The landscape behind the menu: three that take turns from start to start, and a winter one behind a remote switch.</summary>
public sealed class BackgroundChanger : AppComponent
{
    public const string FirstMarker = "FirstBG", SecondMarker = "SecondBG";
    /// <summary>
    /// Has to equal the number of pictures that ShuffleBackgrounds can return, since its result is
    /// used as an index.
    /// </summary>
    const int Rotation = 3;

    public required Node WinterBackground, backgroundTemplateHolder;
    public required SpriteRenderer flagRenderer;

    public bool areWhiteButtonsEnabled { get; private set; }

    public static BackgroundChanger Build(Node main)
    {
        var node = main.Child("Background");
        var holder = node.Child("Holder");
        var winter = Landscape(node).Hidden();
        winter.Get<SpriteRenderer>().Sprite = Art.Get("backdrops/winter");
        return node.Add(new BackgroundChanger { backgroundTemplateHolder = holder, WinterBackground = winter, flagRenderer = Flagpole(main) });
    }

    /// <summary>The background template: it goes at its trigger and is whole again when next shown.</summary>
    public static Node Landscape(Node parent)
    {
        var landscape = parent.Backdrop(Art.Get("backdrops/meadow"));
        landscape.Toggling(startsShown: true, hide: new Motion().AtEnd(landscape.Hide), restartsWhenShown: true);
        return landscape;
    }

    public void SetMainSceneBackground()
    {
        var art = gm.appSettings.mainSceneLocaleSettings;
        var currentBackground = backgroundTemplateHolder.Spawn(art.mainSceneBackgroundTemplate);
        gm.defaultBackground = currentBackground.Animator();
        // An edition with any other number of pictures keeps the template's own, and the stored
        // markers do not move.
        if (art.backgroundSprites.Count == Rotation)
            currentBackground.Get<SpriteRenderer>().Sprite = art.backgroundSprites[ShuffleBackgrounds()];
    }

    public void SetWhiteSprites()
    {
        // Stays true once set: SetBackBtnGray changes the picture but not this flag.
        areWhiteButtonsEnabled = true;
        SetBackBtnWhite();
        gm.settingsButton.Get<SpriteRenderer>().Sprite = Art.Get("buttons/settings-white");
    }

    public void SetBackBtnWhite() => gm.backBtnObject.Get<SpriteRenderer>().Sprite = Art.Get("buttons/back-white");

    public void SetBackBtnGray() => gm.backBtnObject.Get<SpriteRenderer>().Sprite = Art.Get("buttons/back-grey");

    protected override void Start()
    {
        SetFlagSprite();
        gm.rcm.WhenLoaded(SetChristmasBackground);
    }

    static SpriteRenderer Flagpole(Node main)
    {
        var pole = main.Child("Flagpole").At(150, -22).On(Layer.Backdrop, 1);
        // Reads gm.defaultBackground anew at each check, so the pole follows a change to winter;
        // before a landscape exists the pattern fails on null and the pole stays hidden.
        pole.ShownWhile(_ => gm.defaultBackground is { Node.IsActive: true }, Motions.FadeTo(1, 0), Motions.FadeTo(0, 0));
        pole.Plate(1.6f, 46, Palette.White);
        pole.Plate(3.4f, 3.4f, Palette.Yellow).At(0, 24);
        var flag = pole.Child("Hoist").At(0.8f, 14).Playing(new Motion().ScaleX((0, 1), (1.1f, 0.92f), (2.2f, 1)).Turn((0, 0), (1.1f, -3), (2.2f, 0)).Looping());
        return flag.Picture(null, 21, 14).At(10.5f, 0).Get<SpriteRenderer>();
    }

    /// <summary>An edition without a country of its own flies Kuvo's star.</summary>
    void SetFlagSprite() => flagRenderer.Sprite = Art.Get("menu/flags/" + gm.appSettings.appLocale switch
    {
        AppLocale.Hindi => "india",
        AppLocale.IndianEnglish => "kuvo",
        var country => country.ToString().ToLowerInvariant(),
    });

    void SetChristmasBackground()
    {
        // A value that is off leaves the current landscape as it is.
        if (!RemoteConfigManager.GetValue(RemoteConfigKeys.show_winter_bg_2023).BooleanValue)
            return;

        // Values that arrive during a game must not put the menu's landscape behind it.
        WinterBackground.SetShown(gm.defaultBackground.Node.IsActive);
        // Comes after the old landscape's state has been read, because that state decides whether
        // winter appears at once.
        backgroundTemplateHolder.Hide();
        // From here on, whatever drives the default background drives the winter one.
        gm.defaultBackground = WinterBackground.Animator();
    }

    /// <summary>Moves the stored markers on and returns this start's picture.</summary>
    int ShuffleBackgrounds()
    {
        // Two markers count three starts: with neither stored the result is 0, with the first 1,
        // with both 2. The third start deletes both, so the fourth returns 0 again.
        var store = Services.Store;
        if (!store.HasKey(FirstMarker))
        {
            // White buttons go with the first picture in Indian editions, so they are set on the
            // starts that return 0.
            if (LocaleHelper.IsIndian(gm.appSettings))
                SetWhiteSprites();
            store.SetInt(FirstMarker, 1);
            return 0;
        }

        if (!store.HasKey(SecondMarker))
        {
            store.SetInt(SecondMarker, 1);
            return 1;
        }

        store.DeleteKey(FirstMarker);
        store.DeleteKey(SecondMarker);
        return 2;
    }
}
