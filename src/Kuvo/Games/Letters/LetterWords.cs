namespace Kuvo.Games;

/// <summary>A language's letters and pictured words with their clips, built in or downloaded.</summary>
public sealed class LetterWords(Func<string, IReadOnlyList<GeneralSetObject>> letterList, IReadOnlyList<GeneralSetObject> words)
{
    readonly GeneralSetObject[] letters = [.. letterList("vowels"), .. letterList("consonants")];

    public static LetterWords BuiltIn() => new(GameScript.Alphabet.Sets, GameScript.Vocabulary.Sets("words"));

    /// <summary>The letters and words of a game's content, built in or downloaded.</summary>
    public static LetterWords Of(GameContent content) =>
        new(list => content.Sets(list, GameScript.Alphabet), content.Sets("words", GameScript.Vocabulary));

    public GeneralSetObject Letter(string text) => letters.First(letter => letter.Text == text);

    public GeneralSetObject Word(string picture) => words.First(word => word.Key == picture);

    /// <summary>The words of pictures whose names are separated by spaces.</summary>
    public List<GeneralSetObject> Words(string pictures) => [.. pictures.Split(' ').Select(Word)];
}
