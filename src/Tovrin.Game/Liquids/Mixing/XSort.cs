namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Orders points from left to right.</summary>
public sealed class XSort : IComparer<Vector2>
{
    public int Compare(Vector2 x, Vector2 y) => x.X > y.X ? 1 : x.X < y.X ? -1 : 0;
}
