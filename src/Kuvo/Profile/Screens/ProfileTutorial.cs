/*
 * Runs the help pop-up that leafs through the tutorial pictures. Build lays out the picture,
 * arrows, caption and dots but leaves picture and caption empty; Turn fills them for the current
 * page and is the one place that changes currentTutorialImage. Open calls Turn with 0 to draw the
 * page before the pop-up appears, and the arrows call it with -1 or 1.
 */
namespace Kuvo.Profile;

/// <summary>The chooser's help: three pictures to leaf through, the first of which starts the film.</summary>
public sealed class ProfileTutorial(Dialog popup) : AppComponent
{
    /// <summary>
    /// Each name is a picture's file name and, in TutorialFilmView, part of a shot's name. Its
    /// position gives the caption key, so the order must match the numbered texts.
    /// </summary>
    public static readonly IReadOnlyList<string> Pages = ["choose", "play", "follow"];

    Node tutorialThumbnailButton = null!, playMark = null!, dotsHolder = null!, left = null!, right = null!;
    Label caption = null!;

    public static IReadOnlyList<Sprite?> Pictures => [.. Pages.Select(page => Art.Get("profiles/tutorial/" + page))];

    public int currentTutorialImage { get; private set; }

    public static ProfileTutorial Build(ChooserView chooser, PlayerProfileManager ppm)
    {
        var popup = chooser.Popup("ProfileTutorial", 620, 400);
        var tutorial = ppm.Node.Add(new ProfileTutorial(popup));
        var card = popup.Card;
        tutorial.tutorialThumbnailButton = card.Picture(null, 360, 202).Named("Thumbnail").At(0, 30).OnTap(() => ppm.tutorialFilmView.PlayVideo());
        tutorial.playMark = tutorial.tutorialThumbnailButton.RoundButton("play", Palette.Red, 60).At(Edge.BottomRight, -14, 18);
        tutorial.left = card.RoundButton("back", Palette.Blue, 56).Named("ScrollLeft").At(-244, 30).OnTap(() => tutorial.Turn(-1));
        tutorial.right = card.RoundButton("next", Palette.Blue, 56).Named("ScrollRight").At(244, 30).OnTap(() => tutorial.Turn(1));
        tutorial.caption = card.Text("", Dialog.BodySize, bold: false).At(0, -122).Sized(540, 62).Get<Label>();
        tutorial.dotsHolder = card.Row(10).At(0, -172);
        tutorial.dotsHolder.Fill(Pages.Count, (row, _) => row.Plate(12, 12, Palette.CardLip));
        return tutorial;
    }

    public void Open()
    {
        Turn(0);
        popup.Open();
        PlayerProfileManager.LogProfileEvent("OpenTutorial");
    }

    void Turn(int step)
    {
        // Clamping keeps the index in range: with three pages, a step of 1 from index 2 stays at
        // 2. The index survives closing, so the step of 0 in Open returns to the page last seen.
        int page = currentTutorialImage = Math.Clamp(currentTutorialImage + step, 0, Pages.Count - 1);
        tutorialThumbnailButton.Get<SpriteRenderer>().Sprite = Pictures[page];
        tutorialThumbnailButton.Get<Button>().Interactable = page == 0;
        playMark.SetShown(page == 0);
        left.SetUsable(page > 0);
        right.SetUsable(page < Pages.Count - 1);
        caption.Text = I18n.GetText($"ProfileTutorialPage{page + 1}");
        foreach (var (index, dot) in dotsHolder.Children.Index())
            dot.Tinted(index == page ? Palette.Blue : Palette.CardLip);
    }
}
