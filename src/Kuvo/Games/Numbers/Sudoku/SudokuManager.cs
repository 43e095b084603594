namespace Kuvo.Games;

/// <summary>
/// One built-in board a game, in numbers or pictures. The child taps a cell and then a key; a solved board is the only round.
/// A panel that explains the game is open at the start; the first cell tap closes it and sends Kuvo away.
/// </summary>
public sealed class SudokuManager : BaseSessionedGameManager
{
    public const string Label = "SudokuGames", ScriptName = "sudoku";
    public const string ShowTooltipState = "ShowTooltipSudoku", HideTooltipState = "HideTooltipSudoku";
    public const float TooltipLockTime = 1.05f;

    public SudokuGrid sudokuGrid = null!;
    public bool isBoardCompleted, isTooltipHidden, isIndian;

    /// <summary>The panel with its text label, and the button that opens and closes it.</summary>
    public Node tooltipInfo = null!, tooltipIcon = null!;
    public Label tooltipLabel = null!;
    public string tooltiptext = "";

    /// <summary>The script keys of this variant's introduction and of its tooltip text.</summary>
    public string introKey = "", tooltipKey = "";

    /// <summary>Called by a cell when the child taps it.</summary>
    public void OnSquareTapped()
    {
        if (!isTooltipHidden)
        {
            tooltipInfo.Animator().Play(HideTooltipState);
            isTooltipHidden = true;
        }

        HideKuvo();
    }

    /// <summary>Called by a cell when the child has put a wrong value into it.</summary>
    public void OnWrongEntry(Node square) => OnIncorrectAnswer(square);

    /// <summary>Sends Kuvo away while the child plays.</summary>
    public void HideKuvo()
    {
        if (!canPlay)
            return;
        kuvo.SetBool(MascotCues.FlyIn, false);
        kuvo.SetBool(MascotCues.Speaking, false);
    }

    /// <summary>The tooltip icon: opens or closes the panel, and ignores taps while the panel moves.</summary>
    public void ToggleTooltip()
    {
        tooltipInfo.Animator().Play(isTooltipHidden ? ShowTooltipState : HideTooltipState);
        isTooltipHidden = !isTooltipHidden;
        Run(SetTooltipInteraction(TooltipLockTime));
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        (gameStartClip, callToAction) = (Content.Clip(introKey), Content.Clip("sudoku.calltoact"));
        tooltiptext = Content.Script.Text(tooltipKey);
        tooltipLabel.Text = tooltiptext;

        // Where the voice is downloaded a wrong entry sounds only the cell's own clip.
        if (LocalizationManager.Instance.Current.isDownloaded)
            incorrectSound = null;
        isIndian = LocaleHelper.IsIndian(gm.appSettings);
        sudokuGrid.SetupGrid();
        SESSION_COUNT = 1;
        LimitRounds(1);
        base.Setup();
    }

    protected override void StartGame()
    {
        if (gm.IsFromRestart)
            gameStartClip = null;
        base.StartGame();
        tooltipLabel.Node.Find<LanguageReplacer>()?.UpdateInputfield();

        // The board can be played while Kuvo still speaks.
        canPlay = true;
        gm.gameTimeDisplay.StartTiming();
    }

    protected override void OnEnable() => SudokuGameEvents.OnBoardCompleted.Add(OnBoardCompleted);

    protected override void OnDisable()
    {
        SudokuGameEvents.OnBoardCompleted.Remove(OnBoardCompleted);
        base.OnDisable();
    }

    /// <summary>
    /// The whole board is right: the round ends, and with it the game, once. A board solved during the introduction is the
    /// round, opened there and then, so that it is on file.
    /// </summary>
    void OnBoardCompleted()
    {
        if (isBoardCompleted || isGameEnding)
            return;
        isBoardCompleted = true;
        if (!isRoundOpen)
            OpenRound();
        EndSession();
    }

    IEnumerable<Wait> SetTooltipInteraction(float delay)
    {
        tooltipIcon.Get<Button>().Interactable = false;
        yield return delay;
        tooltipIcon.Get<Button>().Interactable = true;
    }
}
