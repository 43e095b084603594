/*
 * Shows the panel that sums up one game for one child. The constructor lays out a heading and four
 * figures with empty texts and hides the panel; Fill then sets them from the sessions that
 * StatsView passes in, and StatsView decides when the panel is shown. The same panel is filled
 * again for each tapped row, so Fill overwrites the texts and clears the old icons first.
 */
namespace Kuvo.Profile;

/// <summary>One game over all of a child's recent sessions: how often, how long, how often left, and what went wrong most.</summary>
public sealed class StatsDetail
{
    const int TopAnswers = 3, Minute = 60, Hour = 3600;

    public readonly Label totalPlayedCount, totalPlayedTime, unfinishedGameSessionCount, topIncorrectAnswerText;
    public readonly Node topIncorrectAnswerHolder;

    readonly Label statsViewGameTitle;
    readonly SpriteRenderer statsViewGameIcon;
    readonly Node icons;

    public StatsDetail(Node view)
    {
        Node = view.Plate(StatsView.Width, 296, Palette.White, radius: 28).Named("Detail").At(0, -12).Hidden().Fading();
        statsViewGameIcon = Node.Picture(null, 72).At(-298, 98).Get<SpriteRenderer>();
        statsViewGameTitle = Node.Text("", Dialog.TitleSize, align: Align.Left).At(-4, 98).Sized(480, 64).Get<Label>();
        icons = Node.Row(10).At(296, 98);
        var figures = Node.Row(12).At(0, -40);
        totalPlayedCount = Figure(figures, "ProfileStatsPlayed", "repeat-button");
        totalPlayedTime = Figure(figures, "ProfileStatsTime", "stopwatch");
        unfinishedGameSessionCount = Figure(figures, "ProfileStatsUnfinished", "door");
        topIncorrectAnswerText = Figure(figures, "ProfileStatsWrong", null);
        // This figure has no picture, so its label is moved up and enlarged to hold several lines.
        // The parent kept here is the whole plate, so that Fill can hide heading and answers
        // together.
        topIncorrectAnswerHolder = topIncorrectAnswerText.Node.At(0, -32).Sized(148, 124).Parent!;
    }

    public Node Node { get; }

    public static string PlayedTime(double totalSeconds)
    {
        // Rounding comes before the split, so 59.6 seconds reads as 1 minute 0 seconds and not as
        // 60 seconds. For 3725 seconds the parts are 1 hour, 125 / 60 = 2 minutes and 5 seconds.
        int seconds = (int)MathF.Round((float)totalSeconds);
        string rest = $"{(seconds % Hour / Minute).ToText()}{I18n.GetText("CurrentTimeMin")} {(seconds % Minute).ToText()}{I18n.GetText("CurrentTime")}";
        return seconds >= Hour ? $"{(seconds / Hour).ToText()}h {rest}" : rest;
    }

    /// <summary>
    /// The tapped session only decides whether the wrong answers are shown; the figures themselves
    /// are taken over all the given sessions.
    /// </summary>
    public void Fill(GameSettings game, GameSession tapped, IReadOnlyList<GameSession> sessions)
    {
        (statsViewGameIcon.Sprite, statsViewGameTitle.Text) = (game.IconFor(MainGameManager.Instance.Language), game.gameTitle);
        icons.DestroyChildren();
        GameSessionStatRow.AddIcons(icons, game);
        totalPlayedCount.Text = sessions.Count.ToText() + "x";
        unfinishedGameSessionCount.Text = sessions.Count(session => session.status == GameSessionStatus.Unfinished).ToText() + "x";
        totalPlayedTime.Text = PlayedTime(sessions.Sum(session => (session.endTime - session.startTime).TotalSeconds));
        topIncorrectAnswerHolder.SetShown(tapped.incorrectAnswerList.Count > 0);
        var top = PlayerProfileDataManager.ByFrequency(sessions.SelectMany(session => session.incorrectAnswerList)).Take(TopAnswers);
        topIncorrectAnswerText.Text = string.Concat(top.Select(answer => I18nStaticTextTranslator.LocalizeText(answer) + "\n"));
    }

    static Label Figure(Node row, string key, string? picture)
    {
        var plate = row.Plate(162, 176, Palette.Cream, radius: 20);
        plate.MenuText(key, 16, Forms.Secondary).At(0, 58).Sized(148, 46);
        if (picture is not null)
            plate.Picture(Art.Emoji(picture), 50).At(0, 4);
        return plate.Text("", 26).At(0, -52).Sized(148, 42).Get<Label>();
    }
}
