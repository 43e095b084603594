/*
 * Builds the picture-writing game's nodes and hands them, with its words, pictures and sounds, to
 * a RebusManager. Furnish does the wiring: it fills the manager's fields with finished objects and
 * with templates that can be called later to make cells and gaps. Cell supplies three of those
 * templates, alike except for the artwork of their piece, and Words turns a list of the script
 * into word sets.
 */
namespace Kuvo.Games;

/// <summary>Picture writing among the pyramids: a row of pictures over cells that lock together like puzzle pieces.</summary>
sealed class RebusScene : KeyboardScene<RebusManager>
{
    const float CellWidth = 44;

    protected override void Furnish(RebusManager game)
    {
        game.backGround = Backdrop("dunes").Get<SpriteRenderer>();
        game.rebusContainer = Container.Row(spacing: 0).At(22, 8).On(Layer.Foreground);
        game.rebusFirstElementTemplate = Cell("first");
        game.rebusElementTemplate = Cell("inner");
        game.rebusLastElementTemplate = Cell("last");
        game.spaceTemplate = row => row.Child("Gap").Sized(CellWidth / 3);
        game.enterButton = LetterKeyboard.Build(Container, game.OnLetterClick, game.BackSpace, game.Enter).Enter!;

        game.defaultRebusWordsSets = Words(Script, "words");
        game.christmasRebusWordsSets = Words(Script, "winter");
        // Both picture sources are grouped by the upper-cased first character of their text, so
        // "apple" and "Ant" would share the couple "A". An empty text would throw here, since it
        // has no first character to slice.
        game.pictureLetterCouples = [.. GameScript.Vocabulary.Sets("words", _ => null).Concat(Script.Sets("pictures"))
            .GroupBy(thing => thing.Text[..1].ToUpperInvariant(), thing => thing.Sprite)
            .Select(things => new RebusManager.PicturesLetterCouple(things.Key, [.. things]))];
        game.buttonClickSound = Sounds.Click;
        (game.isAutoStartDisabled, game.SESSION_START_DELAY) = (true, 2);
        MascotCues.SendOffWhen(game.kuvoThumbsUp, () => game.canPlay);

        (game.winterBg, game.winterBgMusic, game.winterCorrectSound) = (Art.Get("backdrops/winter"), Sounds.Get("rebus/winter-music"), Sounds.Get("rebus/winter-right"));
        game.winterStarsParticleSystem = StarsCelebration.Build(Root, Sounds.Stars);
        var snow = game.winterStarsParticleSystem.stars;
        (snow.Sprite, snow.Colors) = (Art.Get("keyboard/parts/snowflake"), [Palette.White, Palette.Blue, Palette.Teal]);
    }

    /// <summary>
    /// Fixes the shape now and returns a template; the row and the couple arrive with each call, so
    /// each call makes a new cell with its own random picture.
    /// </summary>
    static RebusManager.CellTemplate Cell(string shape) => (row, couple) =>
    {
        var slot = row.Child("Letter").Sized(CellWidth, 28).Popping();
        var body = slot.Child("Body").Sized(CellWidth, 28).WithFeedback();
        var card = body.Card(CellWidth - 3, CellWidth - 3, Palette.Cream).At(0, 38);
        // The piece is 55 wide in a slot of 44, so neighbours overlap in a row without spacing and
        // appear interlocked.
        var piece = body.Picture(Art.Get($"keyboard/parts/{shape}"), CellWidth * 1.25f, 31);
        var cell = body.Add(new RebusElementInteraction
        {
            imageComponent = card.Picture(couple.GetRandomSprite(), 34).Get<SpriteRenderer>(),
            background = piece.Get<SpriteRenderer>(),
            textComponent = body.Text("", 22).At(2, 1).Get<Label>(),
            objectCouple = couple,
        });
        body.OnPress(cell.Select).OnPress(MainGameManager.PlayClick);
        card.OnTap(cell.ChangePicture);
        return cell;
    };

    /// <summary>The words of a list; the game is only offered where their clips are built in.</summary>
    static List<RebusManager.RebusWordSet> Words(GameScript script, string list) => script.Sets(list).ConvertAll(word => new RebusManager.RebusWordSet(word.Text, word.Audio));
}
