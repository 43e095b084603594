using System.Collections.Concurrent;

namespace Kuvo.Content;

/// <summary>Collects mistakes in the sources, each with its file and line.</summary>
public sealed class Problems
{
    readonly ConcurrentQueue<string> found = new();

    public IReadOnlyList<string> All => [.. found.Distinct()];

    public void Add(string file, int line, string message) => found.Enqueue($"{file}:{line}: {message}");
}

/// <summary>A mistake at a line of the source that is being compiled.</summary>
public sealed class SourceException(int line, string message) : Exception(message)
{
    public int Line => line;
}
