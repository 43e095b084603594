namespace Kuvo;

/// <summary>The developer panel: ends rounds and games, changes the round count and pauses. Only in developer test mode.</summary>
public sealed class DevTestTool : AppComponent
{
    public required Node devLauncher, panel, roundCounterObject;
    public required Label roundCounterText, countText;
    public int currentGameSessionCount;

    BaseSessionedGameManager? Game => Stage.Find(BaseSessionedGameManager.Tag)?.Find<BaseSessionedGameManager>();

    public static DevTestTool Build(Node main)
    {
        var canvas = main.Canvas(Layer.Overlay).Named("DevTools");
        var panel = canvas.Row(6).At(Edge.Bottom, 0, 44).Hidden();
        var counter = canvas.Plate(64, 26, Palette.White).At(Edge.BottomRight, -96, 30).Hidden();
        var tool = canvas.Add(new DevTestTool
        {
            devLauncher = canvas.RoundButton("gear", Palette.Red, 40).At(Edge.BottomRight, -32, 32).Hidden(),
            panel = panel,
            roundCounterObject = counter,
            roundCounterText = counter.Text("", 16).Get<Label>(),
            countText = panel.Plate(40, 34, Palette.White).Text("", 16).Get<Label>(),
        });
        tool.devLauncher.OnTap(tool.TogglePanel);
        (string, Action)[] commands =
        [
            ("-", () => tool.ChangeSessionCount(-1)), ("+", () => tool.ChangeSessionCount(1)),
            ("End round", tool.EndCurrentGameSession), ("End game", tool.EndCurrentGame), ("Pause", tool.PauseGame),
        ];
        foreach (var (caption, command) in commands)
            panel.Card(caption.Length > 1 ? 92 : 40, 34).Named(caption).OnTap(command).Text(caption, 15);
        return tool;
    }

    public void SetDevTestTool()
    {
        if (gm.appSettings.isDevTestModeEnabled)
            devLauncher.Show();
    }

    public void TogglePanel()
    {
        panel.SetShown(!panel.IsShown);
        countText.Text = Game is null ? "" : currentGameSessionCount.ToText();
    }

    public void ChangeSessionCount(int step)
    {
        if (Game is not { } game || (step < 0 && currentGameSessionCount <= 0))
            return;
        currentGameSessionCount += step;
        game.UpdateRoundCounter();
        countText.Text = currentGameSessionCount.ToText();
    }

    public void EndCurrentGameSession() => Game?.DevToolEndSession();

    public void EndCurrentGame() => Game?.DevToolEndGame();

    public void PauseGame() => Stage.TimeScale = Stage.TimeScale == 0 ? 1 : 0;

    protected override void Update()
    {
        if (gm.currentScene == MenuScene.Name)
            roundCounterObject.Hide();
    }
}
