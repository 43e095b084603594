/*
 * Walks the region of same-coloured pixels around a start pixel with its own stack instead of
 * recursion, so a large region cannot exhaust the call stack, and keeps a sparse sample of the
 * pixels met at its edge.
 */
namespace Kuvo.Content;

/// <summary>An aid for whoever prepares colouring pages.</summary>
public static class ImagesEditor
{
    const int ContactsPerSample = 100;

    /// <summary>Samples the border of the region around a pixel, at every hundredth contact; pixels already visited count as border too.</summary>
    public static List<(int X, int Y)> FindBoundaryPoints(int x, int y, Texture texture)
    {
        var origin = texture.Pixels[(y * texture.Width) + x];
        HashSet<(int X, int Y)> visited = [];
        List<(int X, int Y)> boundaryPoints = [];
        Stack<(int X, int Y)> waiting = new([(x, y)]);
        int contacts = 0;
        while (waiting.TryPop(out var point))
        {
            // Several neighbours can push a pixel before it is popped, so it is tested again here.
            if (!IsValidPoint(point))
                continue;
            visited.Add(point);
            (int X, int Y)[] neighbours = [(point.X + 1, point.Y), (point.X - 1, point.Y), (point.X, point.Y - 1), (point.X, point.Y + 1)];
            var open = neighbours.Where(IsValidPoint).ToList();
            open.ForEach(waiting.Push);
            contacts += neighbours.Length - open.Count;
            // The count rises by up to four at a time and must land on a multiple of 100: 98 plus
            // 2 keeps the point, 99 plus 2 does not.
            if (open.Count < neighbours.Length && contacts % ContactsPerSample == 0)
                boundaryPoints.Add(point);
        }

        return boundaryPoints;

        bool IsValidPoint((int X, int Y) at) => origin != SKColors.Black && at is ( >= 0, >= 0) && at.X < texture.Width && at.Y < texture.Height
            && texture.Pixels[(at.Y * texture.Width) + at.X] == origin && !visited.Contains(at);
    }
}
