namespace Kuvo.Games;

/// <summary>One round's letters or numbers in tile order, their colours, and the one that is asked.</summary>
public sealed record LetterDeal(IReadOnlyList<GeneralSetObject> Entries, IReadOnlyList<Color> Colors, GeneralSetObject Asked);

/// <summary>Deals different entries in different colours, never asks one twice running, and keeps the look-alikes M and N apart.</summary>
public sealed class LetterDraw(IReadOnlyList<GeneralSetObject> alphabet)
{
    /// <summary>Crimson, pink, dark purple, grey, yellow, green, blue, red, orange and ink, each dark enough on a white card not to look switched off.</summary>
    public static readonly IReadOnlyList<Color> Colors =
    [
        .. ((Color[])[
            new(190, 27, 77), new(234, 171, 171), new(58, 37, 91), new(178, 178, 178), new(255, 220, 61),
            new(12, 160, 21), new(28, 115, 226), Palette.Red, new(255, 144, 0), Palette.Ink,
        ]).Select(color => color.LegibleOn(Palette.White)),
    ];

    string? previousLetter;

    public LetterDeal Next(int tiles)
    {
        List<GeneralSetObject> shuffled = StaticFuncs.Shuffled(alphabet);
        var lookAlikes = shuffled.FindAll(entry => entry.Text is "M" or "N");
        if (lookAlikes.Count > 1 && shuffled.Count > tiles)
            shuffled.Remove(lookAlikes[^1]);
        var entries = shuffled[..Math.Min(tiles, shuffled.Count)];
        var asked = Rng.Pick(entries.FindAll(entry => entry.Text != previousLetter));
        Log.Info(previousLetter = asked.Text);
        return new LetterDeal(entries, StaticFuncs.Shuffled(Colors), asked);
    }

    /// <summary>For developers: the first tile holds the entry at this index and is asked; the others are random.</summary>
    public LetterDeal InOrder(int index, int tiles)
    {
        var asked = alphabet[index % alphabet.Count];
        return new LetterDeal([asked, .. Enumerable.Range(1, tiles - 1).Select(_ => Rng.Pick(alphabet))], Colors, asked);
    }
}
