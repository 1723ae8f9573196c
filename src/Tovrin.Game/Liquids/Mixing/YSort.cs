namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Orders points from the lowest up.</summary>
public sealed class YSort : IComparer<Vector2>
{
    public static List<Vector2> SortListTransform(IEnumerable<Vector2> points)
    {
        List<Vector2> sorted = [.. points];
        sorted.Sort(new XSort());
        sorted.Sort(new YSort());
        return sorted;
    }

    public int Compare(Vector2 x, Vector2 y) => x.Y > y.Y ? 1 : x.Y < y.Y ? -1 : 0;
}
