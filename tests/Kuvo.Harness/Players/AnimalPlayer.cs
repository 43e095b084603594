namespace Kuvo.Harness;

/// <summary>Explore: taps the first animal of the group on show that is still grey. Quiz: taps the animal that Kuvo asked for.</summary>
sealed class AnimalPlayer : Player<AnimalManager>
{
    public override bool CanMove => Game.TakesTaps && (Game.difficulty == 1 ? Game.animalContainer.IsShown : Grey >= 0);

    int Grey => Game.CurrentGroup.Children.ToList().FindIndex(animal => animal.Tag != BaseSessionedGameManager.ItemTag);

    public override void MoveRight()
    {
        if (Game.difficulty == 0)
            App.Tap(Game.CurrentGroup.Children[Grey]);
        else
            App.Tap(Game.animalObjects.First(slot => slot.picture.Sprite == Game.correctAnimalSprite).node);
    }

    public override void MoveWrong()
    {
        if (Game.difficulty == 1)
            App.Tap(Game.animalObjects.First(slot => slot.picture.Sprite != Game.correctAnimalSprite).node);
    }
}
