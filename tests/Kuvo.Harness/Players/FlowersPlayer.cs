namespace Kuvo.Harness;

/// <summary>
/// Explore: taps the first flower of the group on show that is still grey, in the middle of its target as a child would, since
/// the foot of a flower at the back lies behind one in front. Quiz: taps the flower that Kuvo asked for.
/// </summary>
public sealed class FlowersPlayer : Player<FlowersManager>
{
    public override bool CanMove => Game.TakesTaps && Game.CurrentGroup.IsShown && (FlowersManager.Difficulty == 1 ? Game.HaveRisen : Grey >= 0);

    int Grey => Game.CurrentGroup.Children.ToList().FindIndex(flower => flower.Tag != BaseSessionedGameManager.ItemTag);

    /// <summary>The tap target of a meadow flower, which reaches from the foot of its stem to the top of its head.</summary>
    public static Node TargetOf(Node flower) => flower.Children.First(child => child.Name == "Target");

    public override void MoveRight()
    {
        if (FlowersManager.Difficulty == 0)
            App.Tap(TargetOf(Game.CurrentGroup.Children[Grey]));
        else
            App.Tap(Game.flowerObjects[Game.flowerSpriteObjects.FindIndex(picture => picture.Sprite == Game.correctFlowerSprite)]);
    }

    public override void MoveWrong()
    {
        if (FlowersManager.Difficulty == 1)
            App.Tap(Game.flowerObjects[Game.flowerSpriteObjects.FindIndex(picture => picture.Sprite != Game.correctFlowerSprite)]);
    }
}
