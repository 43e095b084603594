namespace Kuvo;

// Kuvo beside a picture at a time; a hand shows on each what to tap, and that or a large arrow leads on.
public sealed partial class TutorialManager
{
    const int SlideCount = 6;
    const float SlideWidth = 480, SlideHeight = 300;

    static readonly Vector2 SlidePlace = new(34, 6);

    /// <summary>Each picture of content/art/tutorial, where on it the hand taps, and for how many seconds it presses.</summary>
    static readonly (string Picture, Vector2? Target, float Press)[] Lessons =
        [("level", new(-56, 0), 0.15f), ("game", new(0, 24), 0.15f), ("answer", new(152, -34), 0.15f), ("back", new(-178, 88), 1.2f), ("start", null, 0)];

    /// <summary>The tutorial of an edition; the pictures need no words, so only the voice and the play button differ.</summary>
    public static TutorialLocaleSettings For(AppLocale edition, AppLocaleLanguageSettings language) => new()
    {
        tutorialSprites = [.. Lessons.Select(lesson => Art.Get("tutorial/" + lesson.Picture))],
        tutorialBackground = Art.Get("backdrops/tutorial"),
        tutorialPlayBtnSprite = edition == AppLocale.Estonian ? null : Art.Get("tutorial/parts/play-general"),
        tutorialClip = new GameScript(GuideScript, language).Clip("guide.tutorial"),
    };

    public static TutorialManager Build(Node canvas)
    {
        // The menu finds page i as child i, so the pages come first.
        var container = canvas.Child("TutorialPages").Filling().Hidden();
        var slides = container.Fill(SlideCount, BuildSlide);
        var voice = container.Add<AudioSource>();
        var kuvo = Mascot.Build(container, 216, Gesture.Wave);
        kuvo.IsSpeaking = () => voice.IsPlaying;
        kuvo.Node.At(-302, -62).OnTap(voice.Play);

        var playButton = container.Child("Start").At(SlidePlace).Playing(Motions.Pulse(1.05f)).Picture(null, 216, 100).Named("TutorialPlay").At(0, -60);
        return canvas.Child("Tutorial").Add(new TutorialManager
        {
            tutorialContainer = container,
            tutorialSlides = slides,
            tutorialBackground = canvas.Parent!.Backdrop(null).On(Layer.Screen, -1).Hidden().Get<SpriteRenderer>(),
            playBtn = playButton.Hidden().Popping().OnTap(gm.ExitTutorial),
        });
    }

    /// <summary>The main scene's part of the tutorial: child 0 is the hint at the settings, child 1 the skip button.</summary>
    public static Node BuildSkip(Node controls)
    {
        var skip = controls.Child("SkipTutorial").Filling().Hidden();
        var hint = skip.Plate(168, 50, Palette.White).At(Edge.TopRight, -176, -36).Hidden().Popping().Row(10);
        hint.Picture(Art.Get("buttons/settings-grey"), 38);
        hint.Picture(Art.Icon("next"), 24).Tinted(Palette.Slate);
        hint.Text("अ A", 24).Sized(56, 40);

        var button = skip.Card(MainScene.CornerButton, MainScene.CornerButton, Palette.Slate, Panel.Round).Named("Skip")
            .At(Edge.TopRight, -MainScene.CornerInset, -MainScene.CornerInset).With(new Button { Interactable = false }).OnTap(gm.ExitTutorial);
        button.Picture(Art.Get("tutorial/parts/skip"), 34);
        button.Toggling(startsShown: false);
        return skip;
    }

    static SpriteRenderer BuildSlide(Node container, int index)
    {
        var page = MenuView.Build(container, $"Slide{index}");
        var frame = page.Child("Frame").At(SlidePlace);
        frame.Plate(SlideWidth, SlideHeight, Palette.Ink.Faded(0.15f), radius: 30).Named("Shadow").At(4, -8);
        var slide = frame.Picture(Art.Get("tutorial/start"), SlideWidth, SlideHeight);
        if (Lessons.ElementAtOrDefault(index) is { Target: { } target } lesson)
            BuildHand(frame.Child("Target").At(target).Sized(90).OnTap(() => mm.RollNextView()), lesson.Press);

        int count = Edition.tutorialSprites.Count;
        frame.Row(10).At(0, -178).Fill(count, (dots, i) => dots.Plate(14, 14, i == index ? Palette.Orange : Palette.White));
        if (index < count - 1)
            page.Child("Invitation").At(338, SlidePlace.Y).Playing(Motions.Pulse()).RoundButton("next", Palette.Orange, 92).Named("TutorialNext").OnTap(() => mm.RollNextView());
        return slide.Get<SpriteRenderer>();
    }

    static void BuildHand(Node target, float press)
    {
        const float Reach = 0.6f, Rest = 0.7f;
        float lifted = Reach + press;
        target.Child("Ripple").Sized(60).With(new Panel { Color = Palette.Orange, Radius = Panel.Round, Outline = 5 })
            .Playing(new Motion().Scale((0, 0.3f), (Reach, 0.3f), (lifted + 0.4f, 1.4f, Ease.Out)).Alpha((0, 0), (Reach, 0), (Reach + 0.05f, 1), (lifted, 1), (lifted + 0.4f, 0))
                .Lasting(lifted + Rest).Looping());
        target.Picture(Art.Emoji("backhand-index-pointing-up"), 84).At(6, -42)
            .Playing(new Motion().X((0, 24), (Reach, 0), (lifted, 0), (lifted + Rest, 24)).Y((0, -24), (Reach, 0), (lifted, 0), (lifted + Rest, -24)).Looping());
    }
}
