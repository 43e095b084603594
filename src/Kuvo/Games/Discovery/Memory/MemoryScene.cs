/*
 * Lays out the card table for one menu level and hands MemoryManager all it needs to run the
 * rounds. Each card gets a body, a face and a back, kept in parallel lists, and a tap passes the
 * card's number to OpenCard. The manager then deals pictures or words onto these same cards each
 * round.
 */
namespace Kuvo.Games;

/// <summary>Cards face down on a tablecloth beside Kuvo: two rows of two at the first level, up to three rows of four.</summary>
sealed class MemoryScene(int level) : GameScene<MemoryManager>
{
    const string Sheet = "memory";
    const float Spacing = 7, PictureShare = 0.74f;

    /// <summary>Pictures that no child mistakes for another, each with its word in every language's vocabulary.</summary>
    static readonly string[] Things =
    [
        "cat", "dog", "duck", "fish", "elephant", "frog", "lion", "pig", "red-apple", "banana", "strawberry", "carrot",
        "automobile", "bus", "airplane", "balloon", "house", "umbrella",
    ];

    /// <summary>Pairs, rounds, columns and card size of each menu level.</summary>
    static readonly (int Pairs, int Rounds, int Columns, float Card)[] Levels = [(2, 5, 2, 66), (4, 4, 4, 60), (6, 3, 4, 50), (6, 3, 4, 50)];

    protected override void Build(MemoryManager game)
    {
        Backdrop("tablecloth");
        // The level picks the row and also becomes the manager's difficulty, where 0 has a found
        // picture named and 3 deals word cards, so the rows must keep their order.
        var (pairs, rounds, columns, size) = Levels[level];
        (game.numberOfSets, game.difficulty, game.SESSION_COUNT) = (pairs, level, rounds);
        (game.cardClickClip, game.wrongAnswerSound) = (Sounds.Get("memory/turn"), Sounds.Get("memory/miss"));
        if (level == 0)
            game.correctSound = Sounds.Get("memory/found");
        game.cardBack = Art.Get($"{Sheet}/{MemoryManager.CardBackName}");

        Container.Animated("deal", Motions.Arrive());
        var grid = Container.Column(spacing: Spacing, lanes: columns).At(BesideKuvo + 6, -6);
        // Deal gives card j of its shuffled order the set j / 2, so there must be exactly two
        // cards a pair: 6 pairs make 12 cards, three rows of four.
        game.cardContainers = grid.Fill(pairs * 2, (table, i) => table.Child("Card").Sized(size, size)
            .Animated(MemoryManager.TurnState, new Motion().ScaleX((0, 0.1f), (0.18f, 1, Ease.Out)))
            .Animated(MemoryManager.FloatState, new Motion().Y((0.25f, -4, Ease.Out), (1.6f, 330, Ease.In)).Alpha((1.1f, 1), (1.6f, 0)))
            .WithFeedback()
            .OnPress(() => game.OpenCard(i)));
        foreach (var card in game.cardContainers)
        {
            game.layers.Add(card.Card(size, size).Popping());
            var face = card.Picture(null, size * PictureShare);
            // The label must stay the face's first child, because Deal looks only there for the
            // place to write the word.
            face.Text("", size / 4.2f).Sized(size - 6, size * 0.6f);
            game.cards.Add(face.Get<SpriteRenderer>());
            face.Hide();
            game.backgrounds.Add(card.Picture(game.cardBack, size));
        }

        var words = GameScript.Vocabulary.Sets("words", _ => null);
        // The manager takes two open cards as a pair when their setIdx matches, so each thing
        // needs its own number. A thing missing from the vocabulary makes First throw here.
        game.cardSets = [.. Things.Select((thing, i) => new MemoryManager.CardSet
        {
            cardAudioName = thing,
            cardSprite = Art.Emoji(thing),
            cardWord = words.First(word => word.Key == thing).Text,
            setIdx = i + 1,
        })];
    }
}
