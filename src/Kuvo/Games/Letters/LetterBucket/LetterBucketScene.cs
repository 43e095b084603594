/*
 * Builds the playfield and hands its parts to the manager, which deals letters onto the cards and
 * times the hands. A card's Items handles the drag and starts the Bucket's Settle routine when the
 * asked letter is let go on it; Settle then reports back to the manager. The manager's set-up
 * reads the two flags and the hands, so Build has to fill them in first.
 */
namespace Kuvo.Games;

/// <summary>A row of cards above a bucket in a farmyard.</summary>
sealed class LetterBucketScene(bool letters, bool consonants) : GameScene<Alphabet3Manager>
{
    /// <summary>
    /// The guide hands and the floor are placed from BucketHeight too, so they follow when the
    /// bucket moves.
    /// </summary>
    const float RowHeight = 34, BucketHeight = -58;

    protected override void Build(Alphabet3Manager game)
    {
        Backdrop("farmyard");
        game.Kibu = BuildBucket(game);
        // The number of cards here is also the number of entries the manager asks for in each
        // deal.
        game.letterObjects = Container.Child("Letters").At(0, RowHeight).Fill(6, (row, _) => BuildLetter(row, game));
        // Set-up pairs the hands with its start times in order: the left one shows at 2.3 s, the
        // right one at 5.5 s.
        game.guideHand = [GuideHand(-80), GuideHand(80)];

        (game.isAlphabetGame, game.consonants) = (letters, consonants);
    }

    static Items BuildLetter(Node row, Alphabet3Manager game)
    {
        var card = row.Card(45, 45).Popping().Hidden().With(new BoxCollider()).Animated(Motions.WrongState, Motions.Wobble());
        // The body stays off while the card lies in the row or is dragged; Items.Fall turns it on.
        var body = card.Add(new Body { KeepsRotation = true, Enabled = false });
        return card.Add(new Items { a3m = game, rb = body, label = card.Text("", 33).Sized(39, 47).Get<Label>() });
    }

    Bucket BuildBucket(Alphabet3Manager game)
    {
        var bucket = Container.Child("Kibu").At(0, BucketHeight).Sized(100, 68);
        var sparkle = bucket.Child("Sparkle").At(0, 28).On(Layer.Effects).Add(Particles.Sparkle());
        bucket.Animated(Alphabet3Manager.ShakeState, Motions.Wobble().At(0, sparkle.Play)).Picture(Art.Get("letters/bucket/back"), 112, 73);
        // The front is a node of its own so that Settle can raise it above the letter.
        return bucket.Add(new Bucket
        {
            a3m = game,
            bc = bucket.Add(new BoxCollider { IsTrigger = true }),
            frontKibu = bucket.Picture(Art.Get("letters/bucket/front"), 112, 73),
            kibuCollider = Container.Child("KibuCollider").At(0, BucketHeight - 110).Sized(200).Add(new BoxCollider { IsTrigger = true, Enabled = false }),
        });
    }

    /// <summary>A hand that moves from the row down to the bucket.</summary>
    Node GuideHand(float x) => Container.Picture(Art.Emoji("backhand-index-pointing-up"), 34).At(x, RowHeight - 26).On(Layer.Foreground).Hidden()
        .Playing(new Motion().X((0.6f, 0), (1.7f, -x)).Y((0.6f, 0), (1.7f, BucketHeight)).Scale((0, 1.2f), (0.5f, 1))
            .Alpha((0, 0), (0.25f, 1), (2, 1), (Alphabet3Manager.GuideTime, 0)));
}
