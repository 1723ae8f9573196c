using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Fluids;

/// <summary>
/// The parts of a picture of a field that show something, as rows of tiles run together. A liquid's field is a rectangle
/// around all of its pools, and a processor that fills pixels itself pays for every empty one that it is asked to blend.
/// </summary>
internal sealed class Coverage
{
    private Rect[] runs = [];

    /// <summary>The runs found last, in the picture's pixels.</summary>
    public ReadOnlySpan<Rect> Runs => runs.AsSpan(0, Count);

    private int Count { get; set; }

    /// <summary>
    /// Finds the tiles of so many pixels a side in which some pixel, or one within a margin of it, has a bit of a mask set:
    /// a tile without one draws nothing however it is sampled.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Find(ReadOnlySpan<uint> pixels, int width, int height, uint mask, int tile, int margin)
    {
        Count = 0;
        var (across, down) = ((width + tile - 1) / tile, (height + tile - 1) / tile);
        for (var row = 0; row < down; row++)
        {
            var (top, bottom) = (Math.Max(row * tile - margin, 0), Math.Min((row + 1) * tile + margin, height));
            var start = -1;
            for (var column = 0; column <= across; column++)
            {
                var shows = column < across && Shows(pixels, width, top, bottom, column * tile - margin, (column + 1) * tile + margin, mask);
                if (shows && start < 0)
                    start = column;
                else if (!shows && start >= 0)
                {
                    var (left, right) = (start * tile, Math.Min(column * tile, width));
                    Add(new Rect(new Vector2(left, row * tile), new Vector2(right - left, Math.Min(tile, height - row * tile))));
                    start = -1;
                }
            }
        }
    }

    private static bool Shows(ReadOnlySpan<uint> pixels, int width, int top, int bottom, int left, int right, uint mask)
    {
        (left, right) = (Math.Max(left, 0), Math.Min(right, width));
        for (var y = top; y < bottom; y++)
        {
            foreach (var pixel in pixels.Slice(y * width + left, right - left))
            {
                if ((pixel & mask) != 0)
                    return true;
            }
        }
        return false;
    }

    private void Add(Rect run)
    {
        if (Count == runs.Length)
            Array.Resize(ref runs, Math.Max(2 * runs.Length, 16));
        runs[Count++] = run;
    }
}
