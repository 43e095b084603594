namespace Kuvo.Games;

/// <summary>The colours that tell how near a guess is.</summary>
public static class LetterMarks
{
    public static readonly Color greenColor = new(59, 156, 13), yellowColor = new(255, 189, 0), grayColor = new(97, 97, 97);

    /// <summary>Green for a letter in its place; yellow, from the left, for as many more of it as the answer holds; else grey.</summary>
    public static List<Color> Of(string guess, string answer)
    {
        List<char> unmatched = [.. answer.Where((letter, i) => guess[i] != letter)];
        return [.. guess.Select((letter, i) => letter == answer[i] ? greenColor : unmatched.Remove(letter) ? yellowColor : grayColor)];
    }
}
