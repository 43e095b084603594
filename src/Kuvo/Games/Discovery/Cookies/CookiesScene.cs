namespace Kuvo.Games;

/// <summary>The gift game: the shapes as iced cookies, on plates along the counter of Kuvo's bakery.</summary>
sealed class CookiesScene : ShapesScene
{
    protected override (string Backdrop, string Pictures) Look => ("bakery", "cookies");

    protected override void Build(ShapesManager game)
    {
        base.Build(game);
        game.introKey = "cookies.welcome";
    }

    protected override Node Place(Node row) =>
        row.Card(60, 60, radius: Panel.Round).WithFeedback().With(plate => plate.Child("Rim").Sized(56).Add(new Panel { Color = Palette.Sky, Radius = Panel.Round, Outline = 1.4f }));
}
