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

    /// <summary>
    /// Upright rectangles inside the outline that do not overlap, whose sides lie on lines through its corners, the largest
    /// first: the outline's corners cut the plane into cells, and each rectangle is the largest run of whole cells inside it
    /// that the ones before it leave.
    /// </summary>
    public List<Rect> UprightPartsInside(int most)
    {
        float[] xs = [.. Corners.Select(corner => corner.X).Distinct().Order()], ys = [.. Corners.Select(corner => corner.Y).Distinct().Order()];
        var (across, down) = (xs.Length - 1, ys.Length - 1);
        var free = new bool[Math.Max(across, 0), Math.Max(down, 0)];
        for (int i = 0; i < across; i++)
        {
            for (int j = 0; j < down; j++)
                free[i, j] = IsInside(new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]));
        }

        var parts = new List<Rect>();
        while (parts.Count < most && Largest(xs, ys, free) is var (left, right, bottom, top))
        {
            parts.Add(new Rect(xs[left], ys[bottom], xs[right] - xs[left], ys[top] - ys[bottom]));
            for (int i = left; i < right; i++)
            {
                for (int j = bottom; j < top; j++)
                    free[i, j] = false;
            }
        }
        return parts;
    }

    /// <summary>The largest run of free cells, by the lines that bound it.</summary>
    private static (int Left, int Right, int Bottom, int Top)? Largest(float[] xs, float[] ys, bool[,] free)
    {
        var (across, down) = (free.GetLength(0), free.GetLength(1));

        // How many free cells lie below and to the left of each grid corner, so that any run is counted at once.
        var count = new int[across + 1, down + 1];
        for (int i = 0; i < across; i++)
        {
            for (int j = 0; j < down; j++)
                count[i + 1, j + 1] = count[i, j + 1] + count[i + 1, j] - count[i, j] + (free[i, j] ? 1 : 0);
        }

        (int, int, int, int)? best = null;
        var largest = 0f;
        for (int left = 0; left < across; left++)
        {
            for (int right = left + 1; right <= across; right++)
            {
                for (int bottom = 0; bottom < down; bottom++)
                {
                    for (int top = bottom + 1; top <= down; top++)
                    {
                        var cells = count[right, top] - count[left, top] - count[right, bottom] + count[left, bottom];
                        var area = (xs[right] - xs[left]) * (ys[top] - ys[bottom]);
                        if (cells == (right - left) * (top - bottom) && area > largest)
                            (best, largest) = ((left, right, bottom, top), area);
                    }
                }
            }
        }
        return best;
    }

    // No side passes through the cell's inside, so all of it lies on the side that its middle does.
    private bool IsInside(Rect cell) => Contains(cell.Center) && !Edges.Any(edge => Enters(edge.From, edge.To, cell));

    /// <summary>Whether a segment passes through the inside of a rectangle, not just along or past its border.</summary>
    private static bool Enters(Vector2 from, Vector2 to, Rect rect)
    {
        const float slack = 1e-5f;
        var (near, far, way) = (0f, 1f, to - from);
        foreach (var (step, gap) in (ReadOnlySpan<(float, float)>)[
            (-way.X, from.X - rect.Left - slack), (way.X, rect.Right - slack - from.X),
            (-way.Y, from.Y - rect.Bottom - slack), (way.Y, rect.Top - slack - from.Y)])
        {
            if (step == 0)
            {
                if (gap <= 0)
                    return false;
                continue;
            }
            var t = gap / step;
            (near, far) = step < 0 ? (MathF.Max(near, t), far) : (near, MathF.Min(far, t));
        }
        return near < far;
    }

    private static bool IsInside(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        IsLeftOf(a, b, point) && IsLeftOf(b, c, point) && IsLeftOf(c, a, point);

    private static bool IsLeftOf(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from) >= 0;
}
