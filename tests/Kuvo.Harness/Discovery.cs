namespace Kuvo.Harness;

static class Discovery
{
    /// <summary>A new instance of every concrete top-level subclass in the harness.</summary>
    public static IEnumerable<T> All<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && !type.IsNested && type.IsAssignableTo(typeof(T))).Select(type => (T)Activator.CreateInstance(type)!);
}
