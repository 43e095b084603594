namespace Kuvo.Engine;

/// <summary>Draws from the running app's seeded random source.</summary>
public static class Rng
{
    static Random Source => Stage.Current.Random;

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => Source.Between(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Removes a random item from the list and returns it.</summary>
    public static T Take<T>(IList<T> items)
    {
        int index = Range(0, items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }

    public static float Between(this Random source, float min, float max) => min + (source.NextSingle() * (max - min));
}
