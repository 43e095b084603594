/*
 * Builds the node tree of the menu scene and wires its taps to one MenuManager. Build makes the
 * pages first, since the manager needs their container and the category list, and then fills home,
 * levels and loading with the manager at hand. From there on the manager and the Swiper beside it
 * turn the pages, while the loading page watches the game manager and clears by itself.
 */
namespace Kuvo;

/// <summary>The menu's pages: home, the films, the four levels, the category columns, and the page that covers a game's loading.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    /// <summary>What a page leaves free at each side for the buttons there.</summary>
    const float SideRoom = 82;

    /// <summary>
    /// The number of colours sets the number of level cards, and a card's index becomes the
    /// difficulty, so difficultyIcons needs an entry for each colour.
    /// </summary>
    static readonly Color[] LevelColors = [Palette.Yellow, Palette.Green, Palette.Blue, Palette.Violet];

    static MainGameManager gm => MainGameManager.Instance;

    public static void Build(Node scene)
    {
        var canvas = scene.Canvas(Layer.Screen);
        var pages = canvas.Child("Pages").Filling();
        // MenuManager finds pages by their place among the children, so the order of creation must
        // match its constants: Home 0, Gallery 1, Levels 2, Categories 3, Loading 4.
        var home = MenuView.Build(pages, "Home");
        var gallery = GalleryPage.Build(MenuView.Build(pages, "Gallery"));
        var levels = MenuView.Build(pages, "Levels");
        var categories = MenuView.Build(pages, "Categories");
        // With the horizontal stretch the negative width counts from the page's own: 2 * 82 = 164
        // less than the page.
        var columns = categories.Child("Columns").Sized(-2 * SideRoom, MenuCategoryColumn.Height).With(n => n.Stretch = Vector2.UnitX)
            .Scrolling(Axis.Horizontal, MenuCategoryColumn.Spacing, centred: true);
        var menu = canvas.Add(new MenuManager
        {
            tm = TutorialManager.Build(canvas),
            viewsContainer = pages,
            categoryScrollRect = columns,
            categoryScrollDetector = columns.Node.Add(new ScrollDetect(columns)),
            difficultyIcon = categories.Picture(null, 62).At(Edge.BottomLeft, 42, 62).Get<SpriteRenderer>(),
        });
        // The Swiper sits on the canvas, so a press on any page within it can begin a swipe.
        canvas.Add(new Swiper { mm = menu });
        BuildHome(home, menu, gallery);
        BuildLevels(levels, menu);
        BuildLoading(MenuView.Build(pages, "Loading"));
        FoundKuvoMenuSurvey.Build(scene);
        scene.Child("WinterMusic").Add(new RemoteConfigAudioHandler { clip = Sounds.Get("seasons/winter") });
    }

    static void BuildHome(Node page, MenuManager menu, GalleryPage gallery)
    {
        Wordmark.Build(page, 72).At(120, 104);
        page.Plate(170, 26, Palette.Ink.Faded(0.1f)).At(-170, -174);
        var theme = KuvoTheme.Build(page, Mascot.Build(page, 330, Gesture.Wave).Node.At(-170, -22).Get<Mascot>());
        page.Card(92, 92, radius: Panel.Round).Named("OpenGallery").At(Edge.BottomRight, -136, 70).OnTap(() =>
        {
            theme.StopKuvoTheme();
            gallery.Open(0);
            menu.OpenGallery();
        }).Picture(Art.Emoji("clapper-board"), 56);
        page.Child("Invitation").At(120, -50).Playing(Motions.Pulse(rest: 4)).RoundButton("play", Palette.Orange, 160).OnTap(() =>
        {
            MenuManager.LogAnalyticsEventButtonPress("play_button");
            menu.RollNextView();
        });
    }

    static void BuildLevels(Node page, MenuManager menu) => page.Row(14).At(0, -4).Fill(LevelColors.Length, (row, level) =>
    {
        var card = row.Card(148, 236, radius: 34).Named($"Level{level}").OnTap(() => menu.DifficultyBtnClick(level));
        // Icon sizes run 100, 110, 122, 122. Each icon wiggles about 0.6 seconds after the one
        // before it, so level 0 moves from 0.01 to 0.7 and level 3 from 1.81 to 2.5 in a loop of 6
        // seconds.
        card.Plate(128, 168, Palette.Mix(LevelColors[level], Palette.White, 0.72f), radius: 26).At(0, 24)
            .Picture(gm.appSettings.menuLocaleSettings.difficultyIcons[level], level < 2 ? 100 + (level * 10) : 122)
            .Playing(new Motion().Turn((0, 0), (0.01f + (level * 0.6f), 0), (0.2f + (level * 0.6f), 6), (0.45f + (level * 0.6f), -5), (0.7f + (level * 0.6f), 0)).Lasting(6).Looping());
        // Level 0 gets one star and level 3 gets four.
        card.Row(1).At(0, -87).Fill(level + 1, (stars, _) => stars.Picture(Art.Get("shapes/star"), 31));
        return card;
    });

    static void BuildLoading(Node page)
    {
        // The page stays for a second after the game has appeared beneath it, so it clears away by itself.
        var curtain = Clouds.Sky(page.On(Layer.Cover));
        // The scene name is checked too, so that the curtain stays while the menu is still the
        // current scene.
        curtain.Animated("clear", Motions.FadeTo(0)).Animator().When(() => gm.isInGame && gm.currentScene != Name && gm.IsSceneInSight, "clear");
        Mascot.Build(curtain, 260, Gesture.Fly).Node.At(-110, 10).Playing(new Motion().Y((0, -8), (0.6f, 8), (1.2f, -8)).Looping());
        var icon = curtain.Plate(170, 170, Palette.White).At(130, 20).Picture(null, 116).Get<SpriteRenderer>();
        // The icon has no picture until a game loads; CurrentGameSettings must be set before
        // onGameLoad is raised.
        gm.onGameLoad.Add(() => icon.Sprite = gm.CurrentGameSettings!.IconFor(gm.Language), owner: icon);
    }
}
