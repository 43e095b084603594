namespace Kuvo.Content;

/// <summary>
/// Checks the lists of the leaf games' kinds: each kind's drawings and print exist, and the conifers are even in number,
/// since every round of the basket shows four kinds with none or two of them, and an odd number could never be dealt so.
/// </summary>
public static class LeafKinds
{
    const string Sheet = "leaves/";

    /// <summary>The kinds of most editions, and those of the Indian ones.</summary>
    static readonly string[] Sources = ["data/leaves.txt", "data/leaves-india.txt"];

    public static void Check(Folders folders, ArtSources art, Problems problems)
    {
        foreach (string file in Sources.Select(source => Path.Combine(folders.Sources, source)).Where(File.Exists))
            CheckList(file, art, problems);
    }

    static void CheckList(string file, ArtSources art, Problems problems)
    {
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
