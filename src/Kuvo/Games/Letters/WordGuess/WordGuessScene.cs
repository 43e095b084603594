/*
 * Builds everything the word game shows and hands it to WordGuessManager through its fields.
 * Furnish makes the backdrop and keyboard, then calls BuildRows, BuildHelp and BuildMessages, and
 * last sets the word lists and session options. Motions are registered here under the manager's
 * state names, and the manager plays them by those names, so both sides must use the same
 * constants.
 */
using static Kuvo.Games.WordGuessManager;

namespace Kuvo.Games;

/// <summary>The rows of guesses under an evening sky, with a bubble that explains the colours.</summary>
sealed class WordGuessScene : KeyboardScene<WordGuessManager>
{
    /// <summary>In screen units, at the size of the result view; the three rows that are out of view make a slide of 77.</summary>
    const float RowPitch = 77f / (Tries - RowsInView), TileGap = 2.8f;
    /// <summary>
    /// A row of 25.67 units is about 25.1 high in the container during play (25.67 × 2.2 × 200 /
    /// 450) and about 11.4 once the result view brings the scale down to 1.
    /// </summary>
    const float PlayingScale = 2.2f, WorldPerScreenUnit = 200f / 450, WaitingAlpha = 0.4f;

    protected override void Furnish(WordGuessManager game)
    {
        Backdrop("evening-village");
        BuildRows(game);
        game.keyboard = LetterKeyboard.Build(Container, game.OnLetterClick, game.OnBackSpaceClick, game.OnEnterClick);
        // The manager counts its hiding delay back from this length, so a change to the slide or
        // to the length must keep the two in step.
        game.keyboard.Node.Animated(KeyboardLeaves, new Motion().Y((0.5f, -130, Ease.In)).Lasting(0.65f));
        BuildHelp(game);
        BuildMessages(game);

        game.wh = new WordGuessWordHelper(MainGameManager.Instance.appSettings.appLocale);
        game.correctAnswerPrefix = Script.Text("answer") + " ";
        game.buttonClickSound = Sounds.Click;

        // With a second round that never comes, the first ends with its clip and leaves the game's end to the button.
        (game.SESSION_COUNT, game.PLAY_END_CLIP_ON_SESSION, game.ENDGAME_DISPLAY_DELAY) = (2, 1, 3);
        (game.isProgressBarDisabled, game.isRoundCounterDisabled) = (true, true);
    }

    void BuildRows(WordGuessManager game)
    {
        // The Board node carries the screen-to-world scale, so the Rows node inside it can be
        // moved and sized in screen units when the result view shrinks it.
        var view = Container.Child("Board").At(0, 20).Scaled(WorldPerScreenUnit).Child("Rows").At(0, 46).Sized(130, RowsInView * RowPitch).Scaled(PlayingScale);
        game.scrollView = view.Scrolling(Axis.Vertical, spacing: 0, centred: true);
        // Off until the session ends, so taps on the rows do nothing during play.
        game.scrollView.Content.With(new Button { Interactable = false }).OnTap(game.ToggleResultLayers);
        game.wordContainers = game.scrollView.Content.Fill(Tries, (rows, _) => rows.Child("Row").Sized(WordLength * RowPitch, RowPitch));
        foreach (var row in game.wordContainers)
        {
            // The tiles stand at -1.5, -0.5, 0.5 and 1.5 pitches, which centres the row. Each flip
            // ends 0.1 seconds after the one to its left, from 0.25 to 0.55, so the marks open
            // from left to right.
            row.Fill(WordLength, (_, i) => LetterTile.Build(row, "", RowPitch - TileGap, RowPitch - TileGap - 1)
                .At((i - ((WordLength - 1) / 2f)) * RowPitch, 0).With(tile => tile.Alpha = WaitingAlpha)
                .Animated(FlipState, new Motion().ScaleY((0, 0.1f), (0.25f + (i * 0.1f), 1, Ease.OutBack))));
        }
    }

    void BuildHelp(WordGuessManager game)
    {
        game.tooltipIcon = Container.RoundButton("info", Palette.Blue, 25).At(159, 48).OnTap(game.ToggleTooltip);
        // The bubble is not hidden here, which must agree with the manager's isTooltipHidden
        // starting as false.
        game.tooltipInfo = Container.Plate(86, 84, Palette.Cream, radius: 9).Named("Help").At(99, 40).OnTap(game.ToggleTooltip)
            .Animated(ShowTooltip, Motions.Arrive()).Animated(HideTooltip, Motions.Leave());
        (string Key, Color Mark)[] hints = [("green", LetterMarks.greenColor), ("yellow", LetterMarks.yellowColor), ("grey", LetterMarks.grayColor)];
        foreach (var (i, (key, mark)) in hints.Index())
        {
            // Puts the three hints at 26, 0 and -26, from green at the top to grey at the bottom.
            float y = (1 - i) * 26;
            LetterTile.Paint(LetterTile.Build(game.tooltipInfo, "A", 18, 18).At(-29, y), mark);
            game.tooltipInfo.Text(Script.Text($"help.{key}"), 7, align: Align.Left).Sized(56, 24).At(12, y);
        }
    }

    void BuildMessages(WordGuessManager game)
    {
        // The notice has faded out by 1.8 seconds; the manager hides the node only after the
        // state's length and a short pause.
        game.errorInfo = Container.Plate(88, 40, Palette.Cream, radius: 10).Named("Notice").At(100, 24).On(Layer.Foreground).Hidden()
            .Animated(NoticeState, Motions.Arrive().Turn((0.3f, 0), (0.45f, 5), (0.6f, -5), (0.75f, 0)).Alpha((0, 0), (0.15f, 1), (1.6f, 1), (1.8f, 0)));
        game.errorInfo.Text(Script.Text("unknown"), 11).Sized(78, 34);

        // The answer waits until the rows have made room for it.
        game.correctAnswer = Container.Plate(190, 62, Palette.Cream, radius: 14).Named("Answer").At(20, 30).On(Layer.Foreground).Hidden()
            .Playing(new Motion().Alpha((0, 0), (1.1f, 0), (1.25f, 1)).Scale((0, 0.5f), (1.1f, 0.5f), (1.45f, 1, Ease.OutBack)));
        game.correctAnswerText = game.correctAnswer.Text("", 36, LetterMarks.greenColor).Sized(174, 54).Get<Label>();
        // The outer node pops in when it is activated while the button inside pulses, so the two
        // motions don't drive the same node.
        game.endGameBtn = Container.Child("End").At(20, -48).On(Layer.Foreground).Hidden().Popping();
        game.endGameBtn.RoundButton("next", Palette.Green, 48).Playing(Motions.Pulse()).OnTap(game.EndGameBtn);
    }
}
