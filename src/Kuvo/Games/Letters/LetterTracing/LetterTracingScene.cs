/*
 * Lays out the cards, the holder for the shape and the end buttons, and hands the manager what it
 * needs to run them. Build fills the manager's fields, then BuildGroups makes one card with a
 * TracableLetterGroup for each group and BuildEndButtons ties two buttons to Restart and Next.
 * BuildShape is passed on as a delegate that the manager calls in each round. The cards and end
 * buttons start hidden, and the manager decides when they appear.
 */
namespace Kuvo.Games;

/// <summary>A card for each group beside Kuvo, then one large shape on a sheet: letters in a classroom, digits in a sandpit.</summary>
public sealed class LetterTracingScene(bool numbers) : TracingScene<LetterTracingManager>
{
    const float RoadWidth = 20, SheetMargin = 25, NarrowestSheet = 132, CardText = 69, EndButtonSize = 140;
    static readonly Color[] Inks = [Palette.Red, Palette.Blue, Palette.Green, Palette.Violet, Palette.Orange];

    /// <summary>A letter or digit on a sheet that fits it.</summary>
    public static TracableLetter BuildShape(Node holder, ShapeTemplate template)
    {
        var shape = holder.Child(template.Name).On(Layer.Foreground).Fading();
        var paths = StrokeLibrary.Instance.Character(template.Name);
        var bounds = Box.Enclosing([.. paths.SelectMany(path => path.Points)]);
        var sheet = bounds.Size + new Vector2(2 * SheetMargin);
        // The margin counts on both sides, and a thin shape still gets a sheet of 132: strokes 60
        // wide give 60 + 50 = 110, which is widened to 132. Placing it at the centre of the bounds
        // keeps the strokes in its middle.
        shape.Card(Math.Max(sheet.X, NarrowestSheet), sheet.Y, radius: 18).At(bounds.Centre);
        var letter = shape.Add(new TracableLetter { parts = shape.Strokes(paths, RoadWidth), clips = template.Clips });
        letter.tracingCompletedEvent.Add(() => shape.Animator().Play(Motions.RightState));
        shape.Animated(Motions.RightState, new Motion().Scale((0.2f, 1.06f, Ease.Out), (0.6f, 1, Ease.OutBack)));
        return letter;
    }

    protected override void Build(LetterTracingManager game)
    {
        base.Build(game);
        Backdrop(numbers ? "tracing-sandpit" : "tracing-classroom");
        (game.numberGame, game.isAutoStartDisabled, game.letterAudioClipsDelay) = (numbers, true, 0.9f);
        game.letterHolder = Container.Child("Letter").Hidden();
        game.buildShape = BuildShape;
        // Spawns a new party at each call, since StartGroup destroys the last one before it asks
        // for another.
        game.balloonManagerTemplate = () => Root.Spawn(BalloonParty.Build);
        BuildGroups(game);
        BuildEndButtons(game);
    }

    static Node GroupCard(Node panel, string[] group, int index)
    {
        var card = panel.Card(78, 68).Named(TracingGroups.IdOf(group));
        // Four signs stand two by two in cells of 69 / 2 = 34.5; other groups use three lanes with
        // cells of 23, so six signs make two rows.
        int lanes = group.Length == 4 ? 2 : 3;
        float cell = CardText / lanes;
        var labels = card.Column(spacing: 0, lanes: lanes).Fill(group.Length, (grid, i) =>
            grid.Child("Cell").Sized(cell, 29).Text(group[i], 26, Inks[(index + i) % Inks.Length]).Get<Label>());

        // All letters of a card keep one size, at which the widest fits its cell.
        float fit = Math.Min(1, (cell - 1) / labels.Max(label => label.PreferredSize().X));
        labels.ForEach(label => label.FontSize *= fit);
        return card;
    }

    void BuildGroups(LetterTracingManager game)
    {
        string[][] groups = numbers ? TracingGroups.Digits : TracingGroups.Letters(LocalizationManager.Instance.Current);
        // Built-in names that fill the cards at first; the manager's Setup rebuilds the templates
        // from its content under the same names.
        List<GeneralSetObject> names = numbers
            ? [.. TracingGroups.ByDigit(GameScript.Numbers.Sets("numbers"))]
            : [.. GameScript.Alphabet.Own.Lists.SelectMany(list => GameScript.Alphabet.Sets(list.Name))];
        game.groupSelections = Root.Column(spacing: 10, lanes: 3).At(BesideKuvo + 4, 0).Hidden().Popping();
        game.groups = game.groupSelections.Fill(groups.Length, (panel, i) =>
        {
            var card = GroupCard(panel, groups[i], i);
            // The card's name is the joined group, such as "123", so the group's id and the node
            // name used for timing agree.
            var group = card.Add(new TracableLetterGroup { groupId = card.Name, letterTemplates = ShapeTemplate.For(groups[i], names) });
            card.OnTap(() => game.OnGroupSelected(group));
            return group;
        });
    }

    void BuildEndButtons(LetterTracingManager game)
    {
        game.restartCanvas = Root.Canvas(Layer.Screen).Named("EndButtons").Hidden().Fading();
        game.restartBtn = EndButton("restart", Palette.Orange, -50, game.Restart);
        game.nextBtn = EndButton("next", Palette.Green, 130, game.Next);

        // One tap runs both handlers: the action given here and the swirl. The swirl is attached
        // to the button's first child, so the order of the children matters.
        Button EndButton(string icon, Color color, float x, Action act)
        {
            var button = game.restartCanvas.RoundButton(icon, color, EndButtonSize).At(x, 0).Popping().OnTap(act);
            var swirl = button.Children[0].WithSwirl().Animator();
            return button.OnTap(() => swirl.Play(Motions.SwirlState), silent: true).Get<Button>();
        }
    }
}
