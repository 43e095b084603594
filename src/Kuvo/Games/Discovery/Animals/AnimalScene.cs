namespace Kuvo.Games;

/// <summary>
/// Explore: six grey animals on the pasture, or six small creatures in the garden bed, then six more. Quiz: four animals on cards.
/// </summary>
sealed class AnimalScene(int variant, bool insects) : GameScene<AnimalManager>
{
    const float PictureSize = 62, CardSize = 56, QuizPicture = 46;

    /// <summary>The animals, each with the call recorded of it, in the quiz's four groups of three.</summary>
    static readonly string[] Animals = ["cow", "horse", "goat", "pig", "ewe", "dog", "lion", "elephant", "frog", "rooster", "duck", "owl"];

    /// <summary>The sound of each animal, where its picture's name differs from its call's.</summary>
    static readonly Dictionary<string, string> Calls = new() { ["ewe"] = "sheep" };

    /// <summary>Small creatures in order of preference; a language's twelve are the first that it has a word for.</summary>
    static readonly string[] Creatures = ["ant", "honeybee", "butterfly", "lady-beetle", "snail", "spider", "bug", "turtle", "worm", "fly", "mosquito", "lizard", "cricket"];

    /// <summary>Places of the six in a group, a little out of line, as things stand in a field.</summary>
    static readonly Vector2[] Places = [new(-46, 34), new(40, 40), new(126, 30), new(-40, -44), new(46, -50), new(132, -40)];

    protected override void Build(AnimalManager game)
    {
        (game.difficulty, game.isInsectGame) = (variant, insects);
        Backdrop(insects ? "garden-bed" : "pasture");
        game.SESSION_COUNT = variant == 0 ? 2 * AnimalManager.GroupSize : QuizRounds;
        if (variant == 0)
        {
            game.isProgressBarDisabled = game.isRoundCounterDisabled = game.disableSoundReplayBtn = true;
            game.animalSets = insects ? CreatureSets() : AnimalSets();
            game.animalContainer = Group(game, "Group1", 0);
            game.animalContainer2 = Group(game, "Group2", AnimalManager.GroupSize).Hidden();
            return;
        }

        game.animalSets = AnimalSets();
        game.animalContainer = Container.Row(spacing: 8).Named("Slots").At(BesideKuvo, -8).Fading().Hidden();
        game.animalObjects = game.animalContainer.Fill(AnimalManager.Slots, (row, i) =>
        {
            var card = row.Card(CardSize, CardSize).OnPress(() => game.ChooseAnimal(i));
            var motion = card.Child("Motion").Animated(AnimalManager.CreatureState, Motions.Bounce(10));
            return new AnimalManager.AnimalSlot(card, motion.Animator(), motion.Picture(null, QuizPicture).Get<SpriteRenderer>());
        });
    }

    const int QuizRounds = 6;

    /// <summary>A group of six: each a tap target whose child moves, and whose grandchild is the grey picture.</summary>
    Node Group(AnimalManager game, string name, int first)
    {
        var group = Container.Child(name).Animated(AnimalManager.DespawnState, new Motion().Y((0.6f, -260, Ease.InBack)));
        for (int i = 0; i < AnimalManager.GroupSize; i++)
        {
            int index = i;
            var place = group.Child($"Animal{i}").At(Places[i]).Sized(PictureSize + 8, PictureSize + 8).OnTap(() => game.OnAnimalClick(index), silent: true);
            var motion = place.Child("Motion").Animated(insects ? AnimalManager.CreatureState : AnimalManager.AnimalState, insects ? Wiggle() : Hop());
            var picture = motion.Picture(game.animalSets[first + i].animalSprite, PictureSize);
            picture.Get<SpriteRenderer>().Look = Look.Grey;
        }

        return group;
    }

    static Motion Hop() => new Motion().Y((0.18f, 16, Ease.Out), (0.36f, 0, Ease.In), (0.46f, 5, Ease.Out), (0.56f, 0, Ease.In))
        .ScaleX((0.08f, 1.1f), (0.18f, 0.94f), (0.36f, 1.08f), (0.56f, 1)).ScaleY((0.08f, 0.88f), (0.18f, 1.1f), (0.36f, 0.92f), (0.56f, 1));

    static Motion Wiggle() => new Motion().Turn((0.1f, 12), (0.25f, -12), (0.4f, 8), (0.55f, -5), (0.7f, 0)).Scale((0.2f, 1.16f), (0.7f, 1));

    AnimalManager.AnimalSet[] AnimalSets() => [.. Animals.Select(animal => new AnimalManager.AnimalSet
    {
        animalName = Word(animal) ?? animal,
        findAnimalClipName = $"find.{animal}",
        animalClipName = "calls/" + Calls.GetValueOrDefault(animal, animal),
        animalSprite = Art.Emoji(animal),
        animalAudio = Sounds.Get("calls/" + Calls.GetValueOrDefault(animal, animal)),
    })];

    AnimalManager.AnimalSet[] CreatureSets() => [.. Creatures.Where(creature => Word(creature) is not null).Take(2 * AnimalManager.GroupSize)
        .Select(creature => new AnimalManager.AnimalSet { animalName = Word(creature)!, animalClipName = creature, animalSprite = Art.Emoji(creature) })];

    /// <summary>The language's word for a picture: the shared vocabulary's, else the game's own.</summary>
    string? Word(string picture) =>
        GameScript.Vocabulary.Sets("words", _ => null).Concat(Script.Sets("creatures", _ => null)).FirstOrDefault(word => word.Key == picture)?.Text;
}
