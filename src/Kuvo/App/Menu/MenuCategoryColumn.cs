namespace Kuvo;

/// <summary>One category's column of tiles.</summary>
public sealed class MenuCategoryColumn : AppComponent
{
    public const float Spacing = 12, Height = 356;
    const float Margin = 13, HeaderHeight = 48, LaneWidth = MenuGameButtonHolder.Size + Spacing;

    /// <summary>Tiles side by side that fit between the corner buttons, and tiles that a lane shows whole.</summary>
    const int MaxLanes = 4, TilesInView = 2;

    public required Node gameButtonsContainer, overlay;
    public required Label categoryTitle;
    public required ScrollDetect scrollDetector;

    readonly Dictionary<GameSettings, MenuGameButtonHolder> buttonsDictionary = [];

    int Lanes
    {
        get => gameButtonsContainer.Get<Layout>().Lanes;
        set
        {
            gameButtonsContainer.Get<Layout>().Lanes = value;
            Node.Size = new Vector2((value * LaneWidth) - Spacing + (2 * Margin), 0);
        }
    }

    public static MenuCategoryColumn Build(Node holder, Color color)
    {
        var column = holder.Plate(0, 0, Palette.White.Faded(0.62f), radius: 26).Named("Column").With(n => n.Stretch = Vector2.UnitY);
        var list = column.Child("Tiles").Filling(0, HeaderHeight / 4).At(0, -HeaderHeight / 4).Clipped(26)
            .Scrolling(Axis.Vertical, Spacing, padding: (HeaderHeight / 2) + 18);
        var header = column.Card(HeaderHeight, HeaderHeight, color, Panel.Round).At(Edge.Top, 0, -HeaderHeight / 2).Sized(0, HeaderHeight).With(n => n.Stretch = Vector2.UnitX);
        return column.Add(new MenuCategoryColumn
        {
            gameButtonsContainer = list.Content,
            overlay = list.Node.Child("Overlay").Filling().With(new InputBlocker()),
            categoryTitle = header.Text("", 25, Palette.White).Filling(12, 2).Get<Label>(),
            scrollDetector = column.Add(new ScrollDetect(list)),
        });
    }

    /// <summary>Gives spare lanes to the fullest columns, so that a child has to scroll as little as possible.</summary>
    public static void ShareRoom(IReadOnlyList<MenuCategoryColumn> columns)
    {
        static float Load(MenuCategoryColumn column) => (float)column.buttonsDictionary.Count / column.Lanes;
        for (int lanes = columns.Count; lanes < MaxLanes && columns.MaxBy(Load) is { } fullest && Load(fullest) > TilesInView; lanes++)
            fullest.Lanes++;
    }

    public void Init(IEnumerable<GameSettings> games, string title, int categoryNumber)
    {
        Lanes = 1;
        gameButtonsContainer.DestroyChildren();
        buttonsDictionary.Clear();
        (categoryTitle.Text, categoryTitle.Font) = (title, I18n.GetFont());
        foreach (var game in games.Where(game => gm.appSettings.IsGameShownInMenu(game, gm.Language)))
            AddButton(game, categoryNumber, buttonsDictionary.Count);
        Log.Info($"Menu showing {buttonsDictionary.Count} for category{title}");
        overlay.Hide();
        scrollDetector.startScrolling.Add(overlay.Show);
        scrollDetector.endScrolling.Add(overlay.Hide);
    }

    public void AddButton(GameSettings game, int categoryNumber = 0, int position = 0)
    {
        if (!buttonsDictionary.ContainsKey(game))
            (buttonsDictionary[game] = gameButtonsContainer.Spawn(MenuGameButtonHolder.Build)).Init(game, categoryNumber, position);
    }

    public void RemoveButton(GameSettings game)
    {
        if (buttonsDictionary.Remove(game, out var tile))
            tile.Node.Destroy();
    }

    public bool IsEmpty() => buttonsDictionary.Count == 0;

    /// <summary>While the overlay shows, a touch stops the list instead of starting a game.</summary>
    public void ToggleMenuButtonsOverlay(bool show) => overlay.SetShown(show);
}
