using System.Runtime.InteropServices;

namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Orders points from the lowest up.</summary>
public sealed class YSort : IComparer<Vector2>
{
    // Kept as comparisons: a list that sorts by a comparer wraps its method in a new delegate every time.
    private static readonly Comparison<Vector2> ByX = new XSort().Compare;
    private static readonly Comparison<Vector2> ByY = new YSort().Compare;

    public static List<Vector2> SortListTransform(IEnumerable<Vector2> points)
    {
        List<Vector2> sorted = [.. points];
        SortInPlace(sorted);
        return sorted;
    }

    /// <summary>Sorts by height, and points of one height from left to right as far as the unstable sort leaves them.</summary>
    public static void SortInPlace(List<Vector2> points)
    {
        var span = CollectionsMarshal.AsSpan(points);
        span.Sort(ByX);
        span.Sort(ByY);
    }

    public int Compare(Vector2 x, Vector2 y) => x.Y > y.Y ? 1 : x.Y < y.Y ? -1 : 0;
}
