namespace Tovrin.Game.Levels.Scenery;

/// <summary>A closed outline that does not cross itself, with its corners counter-clockwise however they were given.</summary>
public sealed class Polygon
{
    public Polygon(IEnumerable<Vector2> outline)
    {
        Corners = [.. outline.Distinct()];
        if (Edges.Sum(edge => Vector2.Cross(edge.From, edge.To)) < 0)
            Array.Reverse(Corners);
    }

    public Vector2[] Corners { get; }

    public IEnumerable<(Vector2 From, Vector2 To)> Edges =>
        Corners.Select((corner, i) => (corner, Corners[(i + 1) % Corners.Length]));

    public bool Contains(Vector2 point) => Crossings(point.Y).Count(x => point.X < x) % 2 == 1;

    /// <summary>The x of each place where a level line meets the outline.</summary>
    public IEnumerable<float> Crossings(float y) => Edges
        .Where(edge => edge.From.Y > y != edge.To.Y > y)
        .Select(edge => float.Lerp(edge.From.X, edge.To.X, (y - edge.From.Y) / (edge.To.Y - edge.From.Y)));

    /// <summary>Cuts the outline into triangles by taking off one empty corner after another.</summary>
    public IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Triangles()
    {
        var left = Corners.ToList();
        for (int i = 0; left.Count >= 3 && i < left.Count; i++)
        {
            var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
            if (!IsLeftOf(a, b, c) || left.Except([a, b, c]).Any(point => IsInside(a, b, c, point)))
                continue;
            yield return (a, b, c);
            left.RemoveAt(i);
            i = -1;
        }
    }

    private static bool IsInside(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        IsLeftOf(a, b, point) && IsLeftOf(b, c, point) && IsLeftOf(c, a, point);

    private static bool IsLeftOf(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from) >= 0;
}
