namespace Kuvo.Utils;

public static class IListExtensions
{
    /// <summary>The first item whose name contains the text; none is a mistake in the content and throws.</summary>
    public static T GetNameContaining<T>(this IEnumerable<T> list, string containsText) where T : IContentItem =>
        list.First(item => item.Name.Contains(containsText, StringComparison.Ordinal));

    /// <summary>The items by name; two of one name are a mistake in the content and throw.</summary>
    public static Dictionary<string, T> ToNameDictionary<T>(this IEnumerable<T> list) where T : IContentItem => list.ToDictionary(item => item.Name);

    public static bool IsOrdered<T>(this IReadOnlyList<T> list, IComparer<T>? comparer = null) =>
        list.Zip(list.Skip(1)).All(pair => (comparer ?? Comparer<T>.Default).Compare(pair.First, pair.Second) <= 0);
}
