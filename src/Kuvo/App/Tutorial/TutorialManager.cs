/*
 * Decides by a stored key whether this is the first run, and if so hides the menu's parts and
 * shows the tutorial's own in their place. Awake dresses the slides and the play button from the
 * locale's settings; SetTutorial then starts the tutorial or leaves the menu as it is. While it
 * runs, the menu manager holds the tutorial's play button, and ExitTutorial takes it back and
 * returns to the home page. showTutorial tells the rest of the app which of the two is on.
 */
namespace Kuvo;

/// <summary>Shows the wordless tutorial in place of the menu's pages on the very first run, and gives the menu back afterwards.</summary>
public sealed partial class TutorialManager : AppComponent
{
    /// <summary>What Kuvo says around the menu.</summary>
    public const string GuideScript = "guide";
    const string StoredKey = "Tutorial";
    const int SettingsHintPage = 2;

    static readonly Vector2 PlayButtonPlace = new(-35, -60), NordicPlayButtonPlace = new(-110, -90);

    public required Node tutorialContainer, playBtn;
    public required SpriteRenderer tutorialBackground;
    public required List<SpriteRenderer> tutorialSlides;

    public bool showTutorial { get; private set; }

    static TutorialLocaleSettings Edition => gm.appSettings.tutorialLocaleSettings;

    static MenuManager mm => gm.mm!;

    public void SetTutorial()
    {
        // The key's presence alone counts, not its value. It is written as the tutorial begins, so
        // a run that is broken off midway doesn't bring the tutorial back.
        showTutorial = !Services.Store.HasKey(StoredKey);
        if (showTutorial)
        {
            Services.Store.SetInt(StoredKey, 1);
            // Keeps the what's-new board from opening over the tutorial; this works only if it is
            // set before the board's SetMessageBoard runs.
            gm.mbm.isMessageBoardDisabled = true;
            gm.ppm.menuAvatar.Hide();
            mm.playButton = playBtn;
            SwapWithMenu(tutorialShows: true);
            gm.TriggerSkipTutorialBtnEnabled();
            tutorialContainer.Get<AudioSource>().Play(Edition.tutorialClip);
        }
        else
        {
            Node.Hide();
            gm.TriggerSettingsBtnEnabled();
        }

        // By now the first start has already stored the backgrounds' marker, so the tutorial stands for that start.
        if (LocaleHelper.IsIndian(gm.appSettings) && (showTutorial || !Services.Store.HasKey(BackgroundChanger.FirstMarker)))
            SwitchNotes();
    }

    /// <summary>In India, one page also points out where the language is chosen.</summary>
    public void ShowSettingsTutorialSprite()
    {
        if (showTutorial && LocaleHelper.IsIndian(gm.appSettings))
            gm.skipTutorial.Children[0].SetPresent(mm.currentViewIndex == SettingsHintPage);
    }

    public void ExitTutorial()
    {
        // Cleared before the menu changes page, so that ShowSettingsTutorialSprite no longer acts
        // on the skip controls.
        showTutorial = false;
        mm.playButton = null;
        SwapWithMenu(tutorialShows: false);
        gm.SetMenuViewIndex(MenuManager.HomePage);
        gm.ShowProfileButton();
    }

    protected override void Awake()
    {
        // Zip ends with the shorter list: of six slides and the five pictures that For supplies,
        // the sixth slide keeps the picture it was built with.
        foreach (var (slide, picture) in tutorialSlides.Zip(Edition.tutorialSprites))
        {
            slide.Sprite = picture;
            // Child 0 of the slide's frame is its shadow, which shows only where the locale has no
            // background of its own; BuildSlide must keep adding it first.
            slide.Node.Parent!.Children[0].SetShown(Edition.tutorialBackground is null);
        }

        tutorialBackground.Sprite = Edition.tutorialBackground;
        DressPlayButton();
    }

    /// <summary>The first two notes that float beside Kuvo on the home page become marigolds.</summary>
    static void SwitchNotes()
    {
        var notes = mm.viewsContainer.Children[MenuManager.HomePage].Descendants().Find(node => node.Name == "Notes");
        foreach (var (note, picture) in notes?.All<SpriteRenderer>().Zip(["india-note-1", "india-note-2"]) ?? [])
            (note.Sprite, note.Color) = (Art.Get("tutorial/parts/" + picture), Palette.White);
    }

    void DressPlayButton()
    {
        // The order of the cases matters. Sweden and Denmark take the general picture even if the
        // settings hold another, and for Ukraine the settings' picture decides only the place. The
        // Estonian case is reached only when no picture is set, which is how For leaves that
        // edition. The last case keeps the position from Build.
        var general = Art.Get("tutorial/parts/play-general");
        (playBtn.Get<SpriteRenderer>().Sprite, playBtn.Position) = (gm.appSettings.appLocale, Edition.tutorialPlayBtnSprite) switch
        {
            (AppLocale.Sweden or AppLocale.Denmark, _) => (general, NordicPlayButtonPlace),
            (AppLocale.Ukraine, var own) => (general, own is null ? playBtn.Position : PlayButtonPlace),
            (_, { } own) => (own, PlayButtonPlace),
            (AppLocale.Estonian, _) => (Art.Get("tutorial/parts/play-estonian"), PlayButtonPlace),
            _ => ((Sprite?)general, playBtn.Position),
        };
    }

    /// <summary>
    /// Both lists flip together, so a part added to the tutorial or the menu belongs in one of
    /// them, or it stays visible over the other.
    /// </summary>
    void SwapWithMenu(bool tutorialShows)
    {
        foreach (var part in new[] { tutorialContainer, tutorialBackground.Node, gm.skipTutorial })
            part.SetShown(tutorialShows);
        foreach (var part in new[] { mm.viewsContainer, gm.menuSelectedLanguageLabel, gm.leftBtnContainer, gm.settingsButton })
            part.SetShown(!tutorialShows);
        gm.TogglePrintablesButton(!tutorialShows);
    }
}
