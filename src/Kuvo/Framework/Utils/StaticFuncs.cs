namespace Kuvo;

/// <summary>Random draws, sprite fitting and other small things that most games need.</summary>
public static class StaticFuncs
{
    public const string IsDown = "isDown";

    /// <summary>Flips a panel, page or button between shown and hidden.</summary>
    public static void TriggerAnimation(Animator animator) => animator.SetTrigger(Animator.ToggleTrigger);

    public static void AnimatorSetBoolIsDown(Animator animator, bool isDown) => animator.SetBool(IsDown, isDown);

    public static bool IsMusicEnabled() => Services.Store.GetInt("music") == 1;

    public static int GetExtraRandom(int min, int max) => Rng.Range(min, max);

    /// <summary>A value from start to end - 1 other than <paramref name="except"/>, unless that is the only one.</summary>
    public static int GetRandomExcept(int start, int end, int except)
    {
        if (except < start || except >= end || end - start < 2)
            return Rng.Range(start, end);
        int value = Rng.Range(start, end - 1);
        return value < except ? value : value + 1;
    }

    public static int GetSignedRandomExcept(int start, int end, int except)
    {
        int value = Rng.Range(start, end) * GetRandomSign();
        return value == except ? GetRandomExcept(start, end, except) : value;
    }

    public static int GetRandomSign() => (Rng.Range(0, 2) * 2) - 1;

    /// <summary>Up to <paramref name="count"/> distinct values, in random order, of the <paramref name="end"/> integers from <paramref name="start"/> on.</summary>
    public static int[] GetRandomIntArray(int start, int end, int count) => [.. Shuffled(Enumerable.Range(start, end)).Take(count)];

    public static void Shuffle<T>(IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = Rng.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    public static List<T> Shuffled<T>(IEnumerable<T> items)
    {
        List<T> list = [.. items];
        Shuffle(list);
        return list;
    }

    public static float RemapScale(float value, float scale1from, float scale1to, float scale2from, float scale2to) =>
        ((value - scale1from) / (scale1to - scale1from) * (scale2to - scale2from)) + scale2from;

    public static string ReplaceDecimal(string text) => text.Replace('.', ',');

    /// <summary>Scales a renderer's node (or its parent) so that a wide sprite is <paramref name="preferredHeight"/> wide and any other <paramref name="preferredWidth"/> high.</summary>
    public static void RescaleSpriteRenderer(SpriteRenderer renderer, float preferredHeight, float preferredWidth,
        bool scaleParentObject = false, bool constrainMaxScale = false, bool doNotScaleUp = false)
    {
        if (renderer.Sprite is null)
            return;
        var size = renderer.Bounds.Size;
        var (preferred, side) = size.X > size.Y ? (preferredHeight, size.X) : (preferredWidth, size.Y);
        float scale = constrainMaxScale ? Math.Min(preferred / side, preferred) : preferred / side;
        var node = scaleParentObject ? renderer.Node.Parent! : renderer.Node;
        if (!doNotScaleUp || scale <= node.Scale.X)
            node.Scale = new Vector2(scale);
    }

    public static Vector2 GetSpriteProperSizeInBounds(Vector2 box, Sprite sprite)
    {
        var size = sprite.PixelSize;
        return size.X >= size.Y ? box with { Y = box.Y * size.Y / size.X } : box with { X = box.X * size.X / size.Y };
    }

    public static string ReplaceFirstOccurrence(string Source, string Find, string Replace) =>
        ReplaceAt(Source, Source.IndexOf(Find, StringComparison.Ordinal), Find.Length, Replace);

    public static string ReplaceLastOccurrence(string Source, string Find, string Replace) =>
        ReplaceAt(Source, Source.LastIndexOf(Find, StringComparison.Ordinal), Find.Length, Replace);

    static string ReplaceAt(string source, int index, int length, string with) => index < 0 ? source : source.Remove(index, length).Insert(index, with);
}
