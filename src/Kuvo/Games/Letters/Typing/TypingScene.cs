/*
 * Furnishes the typing game's desk and hands each part to TypingManager through its fields.
 * Furnish makes the backdrops, keyboard and dimmer, and BuildSheet makes the hidden sheet with its
 * picture, letter cells and underline factory. Keys report back through onClickLetter, and each
 * WordChosen signal makes the sheet lay itself out for the new word.
 */
using static Kuvo.Games.TypingManager;

namespace Kuvo.Games;

/// <summary>A sheet of paper at the writing desk: the word, its picture when there is one, and a line for each letter.</summary>
sealed class TypingScene : KeyboardScene<TypingManager>
{
    const float BesidePicture = 32;

    protected override void Furnish(TypingManager game)
    {
        game.kuvoAlphabetBackground = Backdrop("writing-desk").Get<SpriteRenderer>();
        game.balloonBackground = Art.Get("backdrops/balloon-sky");
        game.letterButtons = LetterKeyboard.Build(Container, game.onClickLetter);
        game.letterButtons.Node.Fading();
        game.gameDarkBackground = Container.Plate(Parts.BackdropSize.X, Parts.BackdropSize.Y, Palette.Ink.Faded(0.3f), radius: 0).On(Layer.Default, 1).Fading();
        game.buttonClickSound = Sounds.Click;
        game.SESSION_START_DELAY = 3;
        BuildSheet(game);
    }

    void BuildSheet(TypingManager game)
    {
        var sheet = Container.Child("Sheet").At(0, 32).On(Layer.Foreground).Hidden().Popping();
        game.wordContainer = sheet.Sized(30).WithFeedback();
        sheet.Plate(204, 76, Palette.Cream, radius: 12);
        var picture = sheet.Picture(null, 56).At(-64, 0).Get<SpriteRenderer>();
        var writing = sheet.Child("Writing");
        game.randomizedWordText = writing.Text("", 30, Palette.Violet).At(0, 18).Get<Label>();
        var line = writing.Child("Line");
        game.underlineSpwaner = line.Child("Underlines");
        game.underlineObject = parent => parent.Plate(24, 2.5f, Palette.Teal).Popping();
        // One cell per letter of the longest word is enough for the whole list; a text longer than
        // the cells would lose its end without an error.
        int longest = Script.Sets("words").Max(word => word.Text.Length);
        game.typingText = new(line.Fill(longest, (parent, i) => parent.Text("", 28).At(FirstUnderlineX + (i * UnderlinePitch), 15).Get<Label>()));

        var things = GameScript.Vocabulary.Sets("words", _ => null);
        game.WordChosen.Add(word =>
        {
            // Words are in capitals, so the match ignores case. A word without a vocabulary entry
            // leaves the sprite null, and the writing then stays in the middle.
            picture.Sprite = things.Find(thing => thing.Text.Equals(word, StringComparison.OrdinalIgnoreCase))?.Sprite;
            writing.At(picture.Sprite is null ? 0 : BesidePicture, 0);
            // Moves the middle letter to x = 0. Four letters stand at 52 to 142, so the line goes
            // to -97 and they show at -45 to 45.
            line.At(-FirstUnderlineX - ((word.Length - 1) * UnderlinePitch / 2), -30);
        });
    }
}
