namespace Kuvo;

/// <summary>
/// The developer panel: ends rounds and games, restarts, changes the round count and pauses. Only in developer test mode.
/// It is a column down the right edge, between the replay button and its launcher, where games keep nothing to touch.
/// </summary>
public sealed class DevTestTool : AppComponent
{
    const float ButtonWidth = 84, ButtonHeight = 30, Spacing = 5, FontSize = 14, Inset = 50, DisabledAlpha = 0.45f, NormalSpeedTolerance = 0.1f;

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
        var panel = canvas.Column(Spacing).Named("DevPanel").At(Edge.Right, -Inset, 0).Hidden();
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
        if (isInGame)
            SessionCountValue.Text = currentGameSessionCount.ToText();
    }

    /// <summary>Adds the step to the round count; the running game then ends after that many rounds. The count stops at the limits of 16 bits.</summary>
    public void ChangeSessionCount(int factor)
    {
        if (FindGame() is not { } game || (factor < 0 && currentGameSessionCount <= 0))
            return;
        currentGameSessionCount = (int)Math.Clamp((long)currentGameSessionCount + factor, short.MinValue, short.MaxValue);
        game.UpdateRoundCounter();
        SessionCountValue.Text = currentGameSessionCount.ToText();
    }

    public void EndCurrentGameSession() => FindGame()?.DevToolEndSession();

    public void EndCurrentGame() => FindGame()?.DevToolEndGame();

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

    BaseSessionedGameManager? FindGame() => bsm = Stage.FindRunning<BaseSessionedGameManager>();

    void Command(string caption, Action command, bool inGame)
    {
        var button = devPanel.Card(ButtonWidth, ButtonHeight).Named(caption).OnTap(command).With(card => card.Text(caption, FontSize, Palette.Ink)).Get<Button>();
        if (inGame)
            inGameBtns.Add(button);
    }
}
