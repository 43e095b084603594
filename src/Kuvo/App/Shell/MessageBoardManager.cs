/*
 * Builds a dialog of picture pages and decides in SetMessageBoard whether it opens by itself. That
 * method fills the pages from the locale settings, compares the stored version with the running
 * one, and opens the board only if they differ and nothing has disabled it. The arrows go through
 * ChangePage, which moves currentPage, and closing raises messageBoardExitEvent. Whoever sets
 * isMessageBoardDisabled must do so before SetMessageBoard runs.
 */
namespace Kuvo;

/// <summary>The what's-new board: picture pages, shown once for each version of the app when the menu starts.</summary>
public sealed class MessageBoardManager : AppComponent
{
    public const string VersionKey = "LastAppVersion";

    /// <summary>Each page's picture in content/art/menu/news.svg, and the key of its caption.</summary>
    public static readonly (string Picture, string Caption)[] News = [("letters", "MessageBoardLetters"), ("drawing", "MessageBoardDrawing")];

    public readonly Signal messageBoardExitEvent = new();
    public required Dialog messageBoard;
    public required List<Node> pages;
    public required Node nextPageButton, previousPageButton;
    public bool isMessageBoardDisabled;

    /// <summary>
    /// Starts at 0 to match the one page that Build leaves shown. Closing the board doesn't reset
    /// it, so a reopened board is still on the page last seen.
    /// </summary>
    public int currentPage { get; private set; }

    static IReadOnlyList<Sprite?> Pictures => gm.appSettings.mainSceneLocaleSettings.messageBoardSprites;

    public static MessageBoardManager Build(Node main)
    {
        var board = Dialog.Build(main, "MessageBoard", 560, 370);
        board.Card.MenuText("MessageBoardTitle", Dialog.TitleSize).At(0, 146).Sized(440, 44);
        var manager = main.Child("News").Add(new MessageBoardManager
        {
            messageBoard = board,
            pages = board.Card.Fill(News.Length, (card, i) => card.Picture(null, 420, 210).At(0, 10).Fading()
                .With(page => page.MenuText(News[i].Caption, Dialog.BodySize, bold: false).At(0, -146).Sized(480, 60).Parent!.SetShown(i == 0))),
            previousPageButton = board.Card.RoundButton("back", Palette.Orange, 58).At(Edge.Left, 0, 10).Popping(),
            nextPageButton = board.Card.RoundButton("next", Palette.Orange, 58).At(Edge.Right, 0, 10).Popping(),
        });
        manager.previousPageButton.OnTap(() => manager.ChangePage(-1), silent: true);
        manager.nextPageButton.OnTap(() => manager.ChangePage(1), silent: true);
        board.WithCloseButton(manager.ExitMessageBoard);
        return manager;
    }

    public void SetMessageBoard()
    {
        // Leaving here stores no version, so a later start with enough pages can still show the
        // board.
        if (!HasPictures() || pages.Count < Pictures.Count)
            return;
        foreach (var (index, picture) in Pictures.Index())
            pages[index].Get<SpriteRenderer>().Sprite = picture;
        if (Services.Store.GetString(VersionKey) == KuvoApp.Version)
            return;
        // Stored before the disabled check, so a start that suppresses the board, as the tutorial
        // does, still uses up this version's showing.
        Services.Store.SetString(VersionKey, KuvoApp.Version);
        if (isMessageBoardDisabled)
            return;
        ShowMessageBoard();
        gm.ppm.autoOpen = false;
        gm.ppm.menuAvatar.Hide();
        HandleNavigationButtons(currentPage, Pictures.Count);
    }

    public void ShowMessageBoard() => messageBoard.Open();

    public void ExitMessageBoard()
    {
        messageBoard.Close();
        messageBoardExitEvent.Raise();
        if (HasPictures())
            gm.ShowProfileButton();
    }

    public void ChangePage(int step)
    {
        sm.BubblePopSound();
        int target = currentPage + step;
        // The smaller count is the limit, so no step reaches a page without a picture entry: with
        // two of each, a step on from page 1 gives target 2 and is refused, though the pop has
        // sounded.
        if (target < 0 || target >= Math.Min(pages.Count, Pictures.Count))
            return;
        pages[currentPage].Leave();
        pages[currentPage = target].Arrive();
        HandleNavigationButtons(currentPage, Pictures.Count);
    }

    public void HandleNavigationButtons(int current, int total)
    {
        // With two pages, page 0 offers only the next button and page 1 only the previous one; a
        // single page offers neither.
        nextPageButton.SetPresent(current < total - 1);
        previousPageButton.SetPresent(current > 0);
    }

    static bool HasPictures()
    {
        if (Pictures.Count == 0)
            Log.Warning("MessageBoardSprites is either null or empty. If this is intentional, you can ignore this warning.");
        return Pictures.Count > 0;
    }
}
