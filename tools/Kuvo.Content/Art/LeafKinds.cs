namespace Kuvo.Content;

/// <summary>
/// Checks the list of the leaf games' kinds: each kind's drawings and print exist, and the conifers are even in number,
/// since every round of the basket shows four kinds with none or two of them, and an odd number could never be dealt so.
/// </summary>
public static class LeafKinds
{
    const string Source = "data/leaves.txt", Sheet = "leaves/";

    public static void Check(Folders folders, ArtSources art, Problems problems)
    {
        string file = Path.Combine(folders.Sources, Source);
        if (!File.Exists(file))
            return;
        var conifers = new List<int>();
        foreach (var (index, line) in File.ReadAllLines(file).Index())
        {
            string[] words = line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            if (words.Length < 3 || words[1] is not ("broadleaf" or "conifer"))
            {
                problems.Add(file, index + 1, "a kind is written 'name broadleaf|conifer colour...'");
                continue;
            }

            if (words[1] == "conifer")
                conifers.Add(index + 1);
            foreach (string picture in words[2..].Append("print"))
                art.Require($"{Sheet}{words[0]}-{picture}", file, index + 1);
        }

        if (conifers.Count % 2 != 0)
            problems.Add(file, conifers[^1], $"{conifers.Count} conifers: the basket needs an even number of them");
    }
}
