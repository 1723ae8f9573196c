namespace Tovrin.Engine.Navigation;

/// <summary>Walkable ground as square cells, and the shortest way across it as a list of corners.</summary>
/// <remarks>
/// A search over the cells finds a chain of neighbours; a funnel pass then pulls it taut, keeping only the corners where the
/// way must bend around blocked ground.
/// </remarks>
public sealed class NavigationGrid
{
    private const float Diagonal = 1.41421356f;

    private readonly bool[] walkable;
    private readonly Rect area;
    private readonly float cellSize;
    private readonly int columns, rows;

    /// <param name="isWalkable">Asked once for the centre of each cell.</param>
    public NavigationGrid(Rect area, float cellSize, Func<Vector2, bool> isWalkable)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        (this.area, this.cellSize) = (area, cellSize);
        (columns, rows) = (Math.Max(1, (int)MathF.Ceiling(area.Width / cellSize)), Math.Max(1, (int)MathF.Ceiling(area.Height / cellSize)));
        walkable = new bool[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                walkable[row * columns + column] = isWalkable(Centre(column, row));
        }
    }

    public bool IsWalkable(Vector2 point) => CellOf(point) is { } cell && walkable[cell];

    /// <summary>The corners from <paramref name="from"/> to <paramref name="to"/>, both included; null when no way leads there.</summary>
    /// <remarks>A start on blocked ground, as at the rim of a lake, sets off from the nearest walkable cell.</remarks>
    public IReadOnlyList<Vector2>? FindPath(Vector2 from, Vector2 to)
    {
        if (CellOf(to) is not { } goal || !walkable[goal] || NearestWalkable(from) is not { } start)
            return null;
        if (Search(start, goal) is not { } cells)
            return null;
        List<Vector2> chain = [from, .. cells.Skip(1).SkipLast(1).Select(cell => Centre(cell % columns, cell / columns)), to];
        if (!walkable[CellOf(from) ?? start])
            chain.Insert(1, Centre(start % columns, start / columns));
        return Pull(chain);
    }

    /// <summary>Whether a straight walk between two points crosses only walkable cells.</summary>
    public bool IsClear(Vector2 a, Vector2 b)
    {
        var (p, q) = ((a - area.Min) / cellSize, (b - area.Min) / cellSize);
        var (x, y) = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
        var d = q - p;
        var (stepX, stepY) = (Math.Sign(d.X), Math.Sign(d.Y));
        var tDeltaX = d.X == 0 ? float.PositiveInfinity : MathF.Abs(1 / d.X);
        var tDeltaY = d.Y == 0 ? float.PositiveInfinity : MathF.Abs(1 / d.Y);
        var tMaxX = d.X == 0 ? float.PositiveInfinity : (stepX > 0 ? x + 1 - p.X : p.X - x) * tDeltaX;
        var tMaxY = d.Y == 0 ? float.PositiveInfinity : (stepY > 0 ? y + 1 - p.Y : p.Y - y) * tDeltaY;
        const float Tie = 1e-5f;
        while (true)
        {
            if (!IsOpen(x, y))
                return false;
            // The walk ends in this cell, or on its border.
            if (MathF.Min(tMaxX, tMaxY) >= 1 - Tie)
                return true;
            if (MathF.Abs(tMaxX - tMaxY) < Tie)
            {
                // Through a corner of four cells: both cells beside it must be open, or the way squeezes through a wall.
                if (!IsOpen(x + stepX, y) || !IsOpen(x, y + stepY))
                    return false;
                (x, y, tMaxX, tMaxY) = (x + stepX, y + stepY, tMaxX + tDeltaX, tMaxY + tDeltaY);
            }
            else if (tMaxX < tMaxY)
                (x, tMaxX) = (x + stepX, tMaxX + tDeltaX);
            else
                (y, tMaxY) = (y + stepY, tMaxY + tDeltaY);
        }
    }

    private List<Vector2> Pull(List<Vector2> chain)
    {
        List<Vector2> corners = [chain[0]];
        for (var anchor = 0; anchor < chain.Count - 1;)
        {
            var next = anchor + 1;
            for (var far = chain.Count - 1; far > next; far--)
            {
                if (IsClear(chain[anchor], chain[far]))
                {
                    next = far;
                    break;
                }
            }
            corners.Add(chain[next]);
            anchor = next;
        }
        return corners;
    }

    private List<int>? Search(int start, int goal)
    {
        var cost = new float[walkable.Length];
        var cameFrom = new int[walkable.Length];
        Array.Fill(cost, float.PositiveInfinity);
        cost[start] = 0;
        var open = new PriorityQueue<int, float>();
        open.Enqueue(start, Estimate(start, goal));
        while (open.TryDequeue(out var cell, out var priority))
        {
            if (cell == goal)
                return Trace(cameFrom, start, goal);
            if (priority > cost[cell] + Estimate(cell, goal) + 1e-4f)
                continue;
            var (x, y) = (cell % columns, cell / columns);
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx, dy) == (0, 0) || !IsOpen(x + dx, y + dy))
                        continue;
                    // A diagonal step may not cut the corner of a blocked cell.
                    if (dx != 0 && dy != 0 && (!IsOpen(x + dx, y) || !IsOpen(x, y + dy)))
                        continue;
                    var next = (y + dy) * columns + x + dx;
                    var through = cost[cell] + (dx != 0 && dy != 0 ? Diagonal : 1);
                    if (through >= cost[next])
                        continue;
                    (cost[next], cameFrom[next]) = (through, cell);
                    open.Enqueue(next, through + Estimate(next, goal));
                }
            }
        }
        return null;
    }

    private static List<int> Trace(int[] cameFrom, int start, int goal)
    {
        List<int> cells = [goal];
        for (var cell = goal; cell != start; cell = cameFrom[cell])
            cells.Add(cameFrom[cell]);
        cells.Reverse();
        return cells;
    }

    private float Estimate(int a, int b)
    {
        var (dx, dy) = (Math.Abs(a % columns - b % columns), Math.Abs(a / columns - b / columns));
        return Math.Max(dx, dy) + (Diagonal - 1) * Math.Min(dx, dy);
    }

    private int? NearestWalkable(Vector2 point)
    {
        const int Reach = 3;
        if (CellOf(point) is { } cell && walkable[cell])
            return cell;
        var (cx, cy) = ((int)MathF.Floor((point.X - area.X) / cellSize), (int)MathF.Floor((point.Y - area.Y) / cellSize));
        int? nearest = null;
        var best = float.PositiveInfinity;
        for (var y = cy - Reach; y <= cy + Reach; y++)
        {
            for (var x = cx - Reach; x <= cx + Reach; x++)
            {
                if (IsOpen(x, y) && Vector2.DistanceSquared(Centre(x, y), point) is var distance && distance < best)
                    (nearest, best) = (y * columns + x, distance);
            }
        }
        return nearest;
    }

    private bool IsOpen(int x, int y) => x >= 0 && y >= 0 && x < columns && y < rows && walkable[y * columns + x];

    private int? CellOf(Vector2 point)
    {
        var (x, y) = ((int)MathF.Floor((point.X - area.X) / cellSize), (int)MathF.Floor((point.Y - area.Y) / cellSize));
        return x >= 0 && y >= 0 && x < columns && y < rows ? y * columns + x : null;
    }

    private Vector2 Centre(int column, int row) => area.Min + new Vector2(column + 0.5f, row + 0.5f) * cellSize;
}
