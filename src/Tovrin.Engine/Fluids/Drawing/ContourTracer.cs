using SkiaSharp;

namespace Tovrin.Engine.Fluids;

/// <summary>Follows the lines along which a grid crosses a level, and rounds them into closed curves.</summary>
internal sealed class ContourTracer
{
    private readonly List<Vector2> loop = [];
    private bool[] visited = [];

    /// <summary>Adds the outlines to a path, in grid coordinates. The grid's border must lie below the level.</summary>
    public void Trace(ReadOnlySpan<float> grid, int width, float level, SKPathBuilder path)
    {
        if (visited.Length < grid.Length)
            visited = new bool[2 * grid.Length];
        Array.Clear(visited, 0, grid.Length);

        // Every outline has a place where a step to the right leads inside.
        for (var index = 1; index < grid.Length; index++)
        {
            if (grid[index] > level && grid[index - 1] <= level && !visited[index])
            {
                Follow(grid, width, level, index);
                Round(path);
            }
        }
    }

    // Walks with one foot on a sample inside and the other on its neighbour outside.
    private void Follow(ReadOnlySpan<float> grid, int width, float level, int start)
    {
        loop.Clear();
        var (inside, outX, outY) = (start, -1, 0);
        do
        {
            visited[inside] |= outX == -1;
            var outside = inside + outY * width + outX;
            var share = (grid[inside] - level) / (grid[inside] - grid[outside]);
            loop.Add(new(inside % width + outX * share, inside / width + outY * share));

            var (aheadX, aheadY) = (-outY, outX);
            var ahead = aheadY * width + aheadX;
            if (grid[inside + ahead] <= level)
                (outX, outY) = (aheadX, aheadY);
            else if (grid[outside + ahead] <= level)
                inside += ahead;
            else
                (inside, outX, outY) = (outside + ahead, -aheadX, -aheadY);
        }
        while (inside != start || outX != -1);
    }

    private void Round(SKPathBuilder path)
    {
        var first = (loop[^1] + loop[0]) / 2;
        path.MoveTo(first.X, first.Y);
        for (var i = 0; i < loop.Count; i++)
        {
            var end = (loop[i] + loop[(i + 1) % loop.Count]) / 2;
            path.QuadTo(loop[i].X, loop[i].Y, end.X, end.Y);
        }
        path.Close();
    }
}
