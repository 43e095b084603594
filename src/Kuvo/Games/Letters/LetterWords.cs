namespace Kuvo.Games;

/// <summary>A language's letters and pictured words with their clips, built in or downloaded.</summary>
public sealed class LetterWords(Func<string, IReadOnlyList<GeneralSetObject>> letterList, IReadOnlyList<GeneralSetObject> words)
{
    readonly GeneralSetObject[] letters = [.. letterList("vowels"), .. letterList("consonants")];

    public static LetterWords BuiltIn() => new(GameScript.Alphabet.Sets, GameScript.Vocabulary.Sets("words"));

    public static LetterWords From(IReadOnlyList<IContentItem> assets) => new(assets.Sets, assets.Sets("words"));

    public GeneralSetObject Letter(string text) => letters.First(letter => letter.Text == text);

    public GeneralSetObject Word(string picture) => words.First(word => word.Key == picture);

    /// <summary>The words of pictures whose names are separated by spaces.</summary>
    public List<GeneralSetObject> Words(string pictures) => [.. pictures.Split(' ').Select(Word)];
}
