namespace Kuvo;

/// <summary>
/// The developer panel: ends rounds and games, restarts, changes the round count and pauses. Only in developer test mode.
/// Games use nearly all of the screen, each its own part, so the panel opens as a row or a column along whichever edge the
/// running game leaves free, never over the back button, the launcher or the round counter.
/// </summary>
public sealed class DevTestTool : AppComponent
{
    const float ButtonWidth = 76, ButtonHeight = 30, Spacing = 4, FontSize = 13, Inset = 46, DisabledAlpha = 0.45f, NormalSpeedTolerance = 0.1f;

    /// <summary>A part of a game larger than this share of the view is its backdrop or its whole canvas, which no place can keep clear of.</summary>
    const float LargestObstacle = 0.4f;

    /// <summary>The places tried, in this order; each is a centre measured from an edge of the screen, with the buttons in so many lanes.</summary>
    static readonly Placement[] Placements =
    [
        new(Edge.Top, 0, -23, 8),
        new(Edge.Bottom, -66, 23, 8),
        new(Edge.Right, -Inset, 0, 1),
        new(Edge.Left, Inset, -20, 1),
        new(Edge.BottomLeft, 86, 74, 2),
        new(Edge.BottomRight, -86, 126, 2),
        new(Edge.TopLeft, 86, -146, 2),
        new(Edge.TopRight, -86, -146, 2),
    ];

    public required Node devLauncher, devPanel, roundCounterObject, roundCounterHolder;
    public required Label roundCounterText;

    /// <summary>The round count as the panel shows it.</summary>
    public Label SessionCountValue = null!;

    /// <summary>The buttons that act on a running game; in the menu they do nothing.</summary>
    public List<Button> inGameBtns = [];

    /// <summary>The game found by the last command; none in the menu.</summary>
    public BaseSessionedGameManager? bsm { get; private set; }

    /// <summary>Whether a game was running when the panel was last opened or closed.</summary>
    public bool isInGame { get; private set; }

    /// <summary>The running game's round count, as the panel and the round counter show it; each game sets it as it starts.</summary>
    public int currentGameSessionCount;

    public static DevTestTool Build(Node main)
    {
        var canvas = main.Canvas(Layer.Overlay).Named("DevTools");
        var panel = canvas.Column(Spacing).Named("DevPanel").Hidden();
        var holder = canvas.Child("RoundCounter").At(Edge.BottomRight, -108, 32);
        var counter = holder.Plate(64, 26, Palette.White).Hidden();
        var tool = canvas.Add(new DevTestTool
        {
            devLauncher = canvas.RoundButton("gear", Palette.Red, 40).Named("DevLauncher").At(Edge.BottomRight, -Inset, 32).Hidden(),
            devPanel = panel,
            roundCounterObject = counter,
            roundCounterHolder = holder,
            roundCounterText = counter.Text("", 16).Get<Label>(),
        });
        tool.devLauncher.OnTap(tool.TogglePanel);
        tool.Place(Placements[2]);
        tool.Command("End round", tool.EndCurrentGameSession, inGame: true);
        tool.Command("End game", tool.EndCurrentGame, inGame: true);
        tool.Command("Restart", tool.RestartGame, inGame: true);
        tool.Command("+1", () => tool.ChangeSessionCount(1), inGame: true);
        tool.SessionCountValue = panel.Plate(ButtonWidth, ButtonHeight, Palette.Cream).Named("Rounds").Text("", FontSize).Get<Label>();
        tool.Command("-1", () => tool.ChangeSessionCount(-1), inGame: true);
        tool.Command("Hide", tool.HideDevTool, inGame: false);
        tool.Command("Pause", tool.PauseGame, inGame: false);
        return tool;
    }

    public void SetDevTestTool()
    {
        if (gm.appSettings.isDevTestModeEnabled)
            devLauncher.Show();
    }

    public void TogglePanel()
    {
        isInGame = FindGame() is not null;
        foreach (var button in inGameBtns)
        {
            button.Interactable = isInGame;
            button.Node.Alpha = isInGame ? 1 : DisabledAlpha;
        }

        devPanel.SetShown(!devPanel.IsShown);
        if (devPanel.IsShown && isInGame && Stage.Scenes.Active is { } game)
            PlaceClearOf(game);
        if (isInGame)
            SessionCountValue.Text = currentGameSessionCount.ToText();
    }

    /// <summary>Adds the step to the round count; the running game then ends after that many rounds. The count stops at the limits of 16 bits.</summary>
    public void ChangeSessionCount(int factor)
    {
        if (FindGame() is not { } game || (factor < 0 && currentGameSessionCount <= 0))
            return;
        if (factor < 0)
            gm.gameTimeDisplay.ForgoBestTime();
        currentGameSessionCount = (int)Math.Clamp((long)currentGameSessionCount + factor, short.MinValue, short.MaxValue);
        game.UpdateRoundCounter();
        SessionCountValue.Text = currentGameSessionCount.ToText();
    }

    /// <summary>Ends the open round at once; a game played so is shorter than a child's, so its time is no best time.</summary>
    public void EndCurrentGameSession() => CutShort()?.DevToolEndSession();

    public void EndCurrentGame() => CutShort()?.DevToolEndGame();

    /// <summary>Reloads the running game, as its restart button does.</summary>
    public void RestartGame()
    {
        if (FindGame() is not null)
            gm.RestartGame(0);
    }

    /// <summary>Puts the panel away until the menu starts again; a paused game runs again, since holding the back button needs running time.</summary>
    public void HideDevTool()
    {
        roundCounterHolder.Hide();
        devLauncher.Hide();
        devPanel.Hide();
        if (IsPaused)
            Stage.TimeScale = 1;
    }

    /// <summary>Stops game time, or sets it going at normal speed again. The pause lasts across scene changes.</summary>
    public void PauseGame() => Stage.TimeScale = IsPaused ? 1 : 0;

    protected override void Update()
    {
        if (gm.currentScene == MenuScene.Name && roundCounterObject.IsShown)
            roundCounterObject.Hide();
    }

    bool IsPaused => Math.Abs(Stage.TimeScale - 1) >= NormalSpeedTolerance;

    /// <summary>The first place where the panel covers nothing of the game, else the one where it covers least.</summary>
    void PlaceClearOf(Node game)
    {
        var view = Stage.Camera.View;
        List<Box> obstacles = [.. game.Descendants().Where(node => node.IsActive).Select(node => node.Find<Collider>()).OfType<Collider>()
            .Select(collider => collider.Bounds).Where(box => Area(box) <= LargestObstacle * Area(view))];
        obstacles.AddRange(new[] { gm.backBtnObject, devLauncher, roundCounterObject }.Where(node => node.IsActive).Select(BoxOf));
        (Placement Place, float Covered)? best = null;
        foreach (var placement in Placements)
        {
            Place(placement);
            float covered = devPanel.Children.Sum(button => obstacles.Sum(box => Shared(BoxOf(button), box)));
            if (covered == 0)
                return;
            if (best is null || covered < best.Value.Covered)
                best = (placement, covered);
        }

        Place(best!.Value.Place);
    }

    void Place(Placement placement)
    {
        devPanel.At(placement.Edge, placement.X, placement.Y);
        var layout = devPanel.Get<Layout>();
        layout.Lanes = placement.Lanes;
        layout.Arrange();
    }

    /// <summary>Where the node is drawn, in the world.</summary>
    public static Box BoxOf(Node node) => Box.Around(Vector2.Zero, node.Size).Transformed(node.WorldMatrix);

    static float Area(Box box) => box.Size.X * box.Size.Y;

    static float Shared(Box one, Box other)
    {
        var size = Vector2.Min(one.Max, other.Max) - Vector2.Max(one.Min, other.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    readonly record struct Placement(Vector2 Edge, float X, float Y, int Lanes);

    BaseSessionedGameManager? FindGame() => bsm = Stage.FindRunning<BaseSessionedGameManager>();

    BaseSessionedGameManager? CutShort()
    {
        if (FindGame() is { } game)
            gm.gameTimeDisplay.ForgoBestTime();
        return bsm;
    }

    void Command(string caption, Action command, bool inGame)
    {
        var button = devPanel.Card(ButtonWidth, ButtonHeight).Named(caption).OnTap(command).With(card => card.Text(caption, FontSize, Palette.Ink)).Get<Button>();
        if (inGame)
            inGameBtns.Add(button);
    }
}
