/*
 * Deals a round's things onto the row's tiles and animates them on the manager's cue. SetTiles
 * starts the row's entrance and Fill together; Fill clears the last things, waits, then puts the
 * odd thing on a random tile and the group on the others. Afterwards the odd thing is known only
 * by its tag, which the celebrations read through Thing and IsOdd. The manager checks taps against
 * currentTiles, so a thing counts only while it is listed there.
 */
namespace Kuvo.Games;

/// <summary>The row of four tiles: it fills them, shows the words or the pictures, and plays the tiles' celebrations.</summary>
public sealed class SortingRoundManager : Component
{
    public const string Appear = "Appear", AppearTextFirst = "AppearTextFirst";
    public const string ObjectJump = "ObjectJump", LoseBg = "LoseBG", LoseBgWords = "LoseBgRa";
    const int BackgroundChild = 0, StarsChild = 1, ObjectChild = 2;
    const float AnimatorTime = 2.8f, ClearDelay = 0.8f, TurnedToWords = 180;

    /// <summary>Each tile's first child is its white background, its second its star burst.</summary>
    public List<Node> tiles = [];

    /// <summary>
    /// Holds the spawned things, not the tiles; the odd one comes first, since Fill places it
    /// first.
    /// </summary>
    public List<Node> currentTiles { get; } = [];

    public void SetTiles(IReadOnlyList<Func<Node, Node>> group, Func<Node, Node> odd, bool textFirst)
    {
        var row = Node.Animator();
        row.Enabled = true;
        row.Play(textFirst ? AppearTextFirst : Appear);
        After(AnimatorTime, () => row.Enabled = false);
        Run(Fill(group, odd, textFirst));
    }

    public void ShowPictures()
    {
        foreach (var tile in tiles)
            Thing(tile)?.ShowPicture();
    }

    public void ActivateOrHide(bool show)
    {
        foreach (var tile in tiles)
        {
            tile.Children[BackgroundChild].SetShown(show);
            Thing(tile)?.Node.SetShown(show);
        }
    }

    public void ShowFirstGroup()
    {
        foreach (var tile in tiles.Where(tile => !IsOdd(tile)))
            tile.Animator().Play(ObjectJump);
    }

    public void ShowStarsForFirstGroup()
    {
        foreach (var tile in tiles.Where(tile => !IsOdd(tile)))
            tile.Children[StarsChild].Get<StarsCelebration>().ShowStars();
    }

    public void ShowSecondGroup()
    {
        foreach (var tile in tiles.Where(IsOdd))
            tile.Animator().Play(ObjectJump);
    }

    public void LoseWhiteBg(bool textFirst)
    {
        foreach (var tile in tiles.Where(IsOdd))
            tile.Animator().Play(textFirst ? LoseBgWords : LoseBg);
    }

    static SortingObjectBehaviour? Thing(Node tile) => tile.Children.Count > ObjectChild ? tile.Children[ObjectChild].Find<SortingObjectBehaviour>() : null;

    /// <summary>
    /// A tile without a thing counts as not odd, because null does not equal the tag.
    /// </summary>
    static bool IsOdd(Node tile) => Thing(tile)?.Node.Tag == SortingManager.Redundant;

    IEnumerable<Wait> Fill(IReadOnlyList<Func<Node, Node>> group, Func<Node, Node> odd, bool textFirst)
    {
        foreach (var thing in currentTiles)
            thing.Destroy();
        currentTiles.Clear();
        // The list is empty during this wait, so the manager ignores taps until the new things
        // stand.
        yield return ClearDelay;
        foreach (var tile in tiles)
            tile.Animator().Reset();
        // Brings back the backgrounds that the manager hid with the last row.
        ActivateOrHide(true);
        int oddTile = Rng.Range(0, tiles.Count);
        Place(tiles[oddTile], odd, textFirst).Tag = SortingManager.Redundant;
        var members = group.GetEnumerator();
        for (int i = 0; i < tiles.Count; i++)
        {
            // With the odd thing on tile 2, three members go to tiles 0, 1 and 3; a shorter group
            // would leave the last tiles empty.
            if (i != oddTile && members.MoveNext())
                Place(tiles[i], members.Current, textFirst);
        }
    }

    Node Place(Node tile, Func<Node, Node> template, bool textFirst)
    {
        var made = tile.Spawn(template);
        // Thing looks for it at this index, so it must be the tile's third child.
        made.SiblingIndex = ObjectChild;
        var thing = made.Get<SortingObjectBehaviour>();
        if (textFirst)
        {
            thing.ActivateObjText();
            // The word is drawn mirrored, so half a turn makes it readable.
            TileTurn.Of(tile).Face(TurnedToWords);
            thing.DeactivateObjImage();
        }
        else
        {
            TileTurn.Of(tile).Face(0);
            thing.ActivateObjImage();
        }

        currentTiles.Add(made);
        return made;
    }
}
