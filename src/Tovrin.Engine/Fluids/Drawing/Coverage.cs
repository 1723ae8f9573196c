using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tovrin.Engine.Fluids;

/// <summary>
/// The parts of a picture of a field that show something, as rows of tiles run together, and runs that span the same
/// tiles in rows one above the other as one. A liquid's field is a rectangle around all of its pools, and a processor that
/// fills pixels itself pays for every empty one that it is asked to blend, and for every corner it is sent.
/// </summary>
internal sealed class Coverage
{
    private readonly RunList runs = new(), solidRuns = new();

    private enum Kind { Empty, Shows, Solid }

    /// <summary>The runs of tiles found last that show something, in the picture's pixels; solid ones are apart.</summary>
    public ReadOnlySpan<Rect> Runs => CollectionsMarshal.AsSpan(runs.All);

    /// <summary>The runs of tiles found last in which every channel of the mask is at least the solid value.</summary>
    public ReadOnlySpan<Rect> SolidRuns => CollectionsMarshal.AsSpan(solidRuns.All);

    /// <summary>
    /// Finds the tiles of so many pixels a side in which some pixel, or one within a margin of it, has a byte of a mask
    /// above a faint value: a tile without one draws nothing however it is sampled. A tile in which, with its margin, each
    /// byte of the mask is at least a solid value, if one is given, is solid.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Find(
        ReadOnlySpan<uint> pixels, int width, int height, uint mask, int tile, int margin, int solid = 0, int faint = 0)
    {
        runs.Clear();
        solidRuns.Clear();
        var (across, down) = ((width + tile - 1) / tile, (height + tile - 1) / tile);
        for (var row = 0; row < down; row++)
        {
            var (top, bottom) = (Math.Max(row * tile - margin, 0), Math.Min((row + 1) * tile + margin, height));
            var (start, running) = (0, Kind.Empty);
            for (var column = 0; column <= across; column++)
            {
                var kind = column < across
                    ? KindOf(pixels, width, top, bottom, column * tile - margin, (column + 1) * tile + margin, mask, solid, faint)
                    : Kind.Empty;
                if (kind == running)
                    continue;
                if (running != Kind.Empty)
                {
                    var (left, right) = (start * tile, Math.Min(column * tile, width));
                    (running == Kind.Solid ? solidRuns : runs).Add(
                        new Rect(new Vector2(left, row * tile), new Vector2(right - left, Math.Min(tile, height - row * tile))));
                }
                (start, running) = (column, kind);
            }
            runs.EndRow();
            solidRuns.EndRow();
        }
    }

    private static Kind KindOf(
        ReadOnlySpan<uint> pixels, int width, int top, int bottom, int left, int right, uint mask, int solid, int faint)
    {
        (left, right) = (Math.Max(left, 0), Math.Min(right, width));
        var (shows, isSolid) = (false, solid > 0);
        for (var y = top; y < bottom; y++)
        {
            foreach (var pixel in pixels.Slice(y * width + left, right - left))
            {
                var (least, most) = Bounds(pixel, mask);
                shows |= most > faint;
                isSolid = isSolid && least >= solid;
            }
        }
        return isSolid ? Kind.Solid : shows ? Kind.Shows : Kind.Empty;
    }

    /// <summary>Runs found row by row, each grown down into the next row where that row has a run over the same tiles.</summary>
    private sealed class RunList
    {
        // The runs that reach the bottom of the row before this one, and those that reach this row's.
        private List<int> above = [], reaching = [];

        public List<Rect> All { get; } = [];

        public void Clear()
        {
            All.Clear();
            above.Clear();
            reaching.Clear();
        }

        public void Add(Rect run)
        {
            foreach (var index in above)
            {
                var (left, right) = (All[index].Left, All[index].Right);
                if (left == run.Left && right == run.Right)
                {
                    All[index] = All[index] with { Height = All[index].Height + run.Height };
                    reaching.Add(index);
                    return;
                }
            }
            reaching.Add(All.Count);
            All.Add(run);
        }

        public void EndRow()
        {
            (above, reaching) = (reaching, above);
            reaching.Clear();
        }
    }

    // The smallest and the largest of the bytes that the mask picks.
    private static (int Least, int Most) Bounds(uint pixel, uint mask)
    {
        var (least, most) = (int.MaxValue, 0);
        for (var shift = 0; shift < 32; shift += 8)
        {
            if ((mask >> shift & 0xff) != 0)
                (least, most) = (Math.Min(least, (int)(pixel >> shift & 0xff)), Math.Max(most, (int)(pixel >> shift & 0xff)));
        }
        return (least, most);
    }
}
