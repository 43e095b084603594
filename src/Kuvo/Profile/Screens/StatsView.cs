/*
 * Lists a child's latest games and switches between that list and the detail of one game. Fill is
 * the entry: it remembers where Back leads, shows the child's name and avatar, closes the detail
 * and rebuilds the rows. A tap on a row fills the detail panel from the sessions loaded with the
 * list. Back closes an open detail first, and only then leaves for the chooser or closes the
 * overlay.
 */
namespace Kuvo.Profile;

/// <summary>What one child has played, newest first; a row opens the detail of its game.</summary>
public sealed class StatsView : ProfileView
{
    public const float Width = 720;

    public AccountLine accountLine = null!;
    public StatsDetail detailedStatsView = null!;
    public Node statsViewPlaceholder = null!;

    ScrollView statsViewContent = null!;
    SpriteRenderer statsAvatar = null!;
    Label statsNameText = null!;
    List<GameSession> sessions = [];
    bool returnsToChooser;

    bool isDetailedStatViewOpen => detailedStatsView.Node.IsShown;

    public void Fill(PlayerProfile profile, bool returnsToChooser)
    {
        this.returnsToChooser = returnsToChooser;
        statsAvatar.ShowAvatarOf(profile);
        statsNameText.Text = profile.playerName ?? "";
        ToggleDetailedStatsView(false);
        UpdateStatsList(profile);
    }

    protected override void Build()
    {
        statsAvatar = Node.Plate(62, 62, Palette.White).At(Edge.Top, -270, -Inset).Picture(Art.Get("profiles/buttons/nobody"), 46).Get<SpriteRenderer>();
        statsNameText = Node.Text("", 30, align: Align.Left).At(Edge.Top, 24, -Inset).Sized(500, 50).Get<Label>();
        statsViewContent = Node.Child("List").At(0, -12).Sized(Width + 20, -144).With(list => list.Stretch = Vector2.UnitY).Clipped().Scrolling(Axis.Vertical, 9, padding: 6);
        detailedStatsView = new StatsDetail(Node);

        statsViewPlaceholder = Node.Plate(520, 290, Palette.White, radius: 28).At(0, -12);
        statsViewPlaceholder.Picture(gm.appSettings.profileLocaleSettings.statsViewContentPlaceHolder, 300, 168).At(0, 40);
        statsViewPlaceholder.MenuText("ProfileStatsEmpty", Dialog.BodySize, bold: false).At(0, -92).Sized(470, 64);

        var statsViewInfoPopup = Notice("ProfileStatsHelp", "bar-chart", ("ProfileOk", Forms.Primary, null));
        var detailedStatsViewInfoPopup = Notice("ProfileDetailHelp", "magnifying-glass-tilted-left", ("ProfileOk", Forms.Primary, null));
        Node.RoundButton("info", Palette.Blue, MainScene.CornerButton).At(Edge.TopRight, -Inset, -Inset).OnTap(() =>
        {
            (isDetailedStatViewOpen ? detailedStatsViewInfoPopup : statsViewInfoPopup).Open();
            PlayerProfileManager.LogProfileEvent("OpenStatQuestionmarkInfo");
        });
        accountLine = new AccountLine(this, ppm);
    }

    protected override void Back()
    {
        if (isDetailedStatViewOpen)
            ToggleDetailedStatsView(false);
        else if (returnsToChooser)
            ppm.OpenProfileSelectView();
        else
            ppm.CloseOverlay(this);
    }

    /// <summary>
    /// Keeps exactly one of list and detail switched on. The placeholder needs no part in this,
    /// since it shows only when there are no rows to tap.
    /// </summary>
    void ToggleDetailedStatsView(bool open)
    {
        detailedStatsView.Node.SetShown(open);
        statsViewContent.Node.SetShown(!open);
    }

    void UpdateStatsList(PlayerProfile profile)
    {
        // Counts rows, not sessions: of five sessions with one skipped, the rows run from 1 to 4.
        // The placeholder depends on it too, so the row builders must have run before the last
        // line of this method.
        int serialNumber = 0;
        statsViewContent.Content.DestroyChildren();
        sessions = [.. gm.ppdm.GetProfileLatestGameSessions(profile.id)];
        foreach (var session in sessions)
        {
            // A session without a game id is logged and skipped; one whose game is not among the
            // settings is skipped without a message.
            if (string.IsNullOrEmpty(session.gameId))
                Log.Warning("Gamesession with no gameId found");
            else if (gm.allGameSettings.Find(game => game.productId == session.gameId) is { } game)
                statsViewContent.Content.Spawn(list => GameSessionStatRow.Build(list, ++serialNumber, game, session).OnTap(() => ShowDetailedStats(game, session)));
        }

        // Starts the new list at scroll value 0, not where an earlier child's list was left.
        statsViewContent.Value = 0;
        statsViewPlaceholder.SetShown(serialNumber == 0);
    }

    void ShowDetailedStats(GameSettings game, GameSession tapped)
    {
        // Matches by game id within the loaded list, so the tapped session is itself included and
        // the played count is at least 1.
        detailedStatsView.Fill(game, tapped, sessions.FindAll(session => session.gameId == tapped.gameId));
        ToggleDetailedStatsView(true);
    }
}
