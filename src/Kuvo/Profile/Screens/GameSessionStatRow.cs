/*
 * Draws one line of the played-games list. Build lays out the number, end date, game icon, title
 * and the category and level icons, then shows the result in one of three ways: a check mark, a
 * minus mark, or a coloured bar with its percentage. The number comes from Percentage, which
 * averages what CalculateSessionScore adds up. The detail panel reuses AddIcons for its own
 * heading.
 */
namespace Kuvo.Profile;

/// <summary>One played game in the statistics: when, what, and a score with its bar, a check mark or a minus mark.</summary>
public static class GameSessionStatRow
{
    /// <summary>
    /// A score of exactly 50 still gets the bad colour, and 4 characters is the length of "100%".
    /// </summary>
    const int GoodAbove = 50, LongestScore = 4;
    const float BarWidth = 84;

    public static readonly Color goodScoreColor = new(115, 156, 83), badScoreColor = new(232, 141, 23);

    public static Node Build(Node list, int serialNumber, GameSettings game, GameSession session)
    {
        var row = list.Card(StatsView.Width, 52, radius: 16).Named("StatRow");
        row.Text(serialNumber.ToText() + ".", 16, Forms.Secondary, Align.Right).At(-334, 0).Sized(32, 30);
        row.Text(session.endTime.ToString(FormRules.DateFormat, CultureInfo.InvariantCulture), 16, Forms.Secondary, bold: false).At(-260, 0).Sized(104, 30);
        row.Picture(game.IconFor(MainGameManager.Instance.Language), 40).At(-182, 0);
        row.Text(GetGameTitle(game, session), 19, align: Align.Left).At(-26, 0).Sized(254, 48);
        AddIcons(row.Row(8).At(144, 0), game);

        int percentage = Percentage(session);
        string score = percentage.ToText() + "%";
        // This test comes first, so a finished game with a check mark never shows its percentage.
        // An Undefined session is not caught by its status here or below and normally gets the
        // bar.
        if (game.scoreCheckMark && session.status == GameSessionStatus.Finished)
        {
            Mark("check", goodScoreColor);
        }
        else if (session.status == GameSessionStatus.Unfinished || score.Length > LongestScore)
        {
            Mark("minus", Palette.Slate);
        }
        else
        {
            var color = percentage > GoodAbove ? goodScoreColor : badScoreColor;
            float filled = BarWidth * Math.Clamp(percentage / 100f, 0, 1);
            // The fill is placed by its centre, so an offset of half its own width keeps its left
            // end on the edge: 62% is 52.08 wide and sits at 26.04.
            row.Plate(BarWidth, 12, Palette.CardLip).At(236, 0).Plate(filled, 12, color).At(Edge.Left, filled / 2, 0);
            row.Text(score, 22, color).Named("Score").At(318, 0).Sized(66, 40);
        }

        return row;

        void Mark(string icon, Color color) => row.Plate(34, 34, color).Named(icon).At(318, 0).Picture(Art.Icon(icon), 24);
    }

    /// <summary>The icons of the game's category and level.</summary>
    public static void AddIcons(Node row, GameSettings game)
    {
        var menu = MainGameManager.Instance.appSettings.menuLocaleSettings;
        row.Picture(menu.GetCategorySpriteForGame(game), 30);
        row.Picture(menu.difficultyIcons[game.Level], 32);
    }

    public static string GetGameTitle(GameSettings game, GameSession session) =>
        string.IsNullOrEmpty(session.gameSubGroupId) ? game.gameTitle : $"{game.gameTitle} {game.GetGroupTitle(session.gameSubGroupId)}";

    /// <summary>The sum of each round's share of right answers; not a number when a round has no answers.</summary>
    public static float CalculateSessionScore(GameSession session) =>
        session.rounds.Aggregate(0f, (sum, round) => sum + (round.correctAnswersCount / ((float)round.correctAnswersCount + round.incorrectAnswersCount)));

    /// <summary>
    /// Averages over the rounds and cuts off the decimals: 3 right of 4 and 1 right of 2 give 1.25
    /// / 2 * 100 = 62.5, so 62. With no rounds, or a round without answers, the share is not a
    /// number and becomes 0.
    /// </summary>
    public static int Percentage(GameSession session) => CalculateSessionScore(session) / session.rounds.Count * 100 is var share && float.IsFinite(share) ? (int)share : 0;
}
