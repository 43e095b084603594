namespace Kuvo;

/// <summary>A game's title, description and previews.</summary>
public sealed class MenuGameInfoOverlay : AppComponent
{
    public static MenuGameInfoOverlay Build(Node main) => main.Child("GameInfo").Add<MenuGameInfoOverlay>();

    public void Init(GameSettings game)
    {
    }
}
