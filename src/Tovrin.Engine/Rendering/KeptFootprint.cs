using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The parts of a kept picture that hold anything, found once after it is drawn, so that showing it fills no transparent
/// area: a processor that draws for itself pays for every pixel that a picture covers, even one that adds nothing, and the
/// picture of a room's walls is mostly the air between them. It allocates only when pictures grow, since a picture is
/// drawn anew in the middle of play, as when a sharper raster replaces a stand-in.
/// </summary>
/// <remarks>The picture's <see cref="KeptSurface"/> reads it back once it has stayed, and the picture is shown whole until then.</remarks>
internal sealed class KeptFootprint
{
    // Smaller squares follow a slanted wall more closely, at the cost of more corners to send.
    private const int Square = 16;

    private (int Left, int Right, int Top, int Bottom)[] blocks = [];
    private (int Left, int Right)[] runs = [];

    private Vector2[] triangles = [], placed = [];
    private bool[] held = [];
    private int blockCount, runCount, cornerCount;
    private Vector2 corner = new(float.NaN);
    private bool known;

    /// <summary>The pixels that it covers, a measure of what showing the picture costs.</summary>
    public int Area { get; private set; }

    /// <summary>Finds the squares of a picture of so many pixels, a row after another, that hold anything.</summary>
    public void Find(ReadOnlySpan<uint> pixels, int width, int height)
    {
        Fit(width, height);
        (blockCount, Area) = (0, 0);
        int open = 0;
        for (int top = 0; top < height; top += Square)
        {
            int bottom = Math.Min(top + Square, height);
            FindRuns(pixels, width, top, bottom);

            // A run under one just like it lengthens that block rather than starting one.
            int above = blockCount;
            for (int i = 0; i < runCount; i++)
            {
                var (left, right) = runs[i];
                int same = open;
                while (same < above && (blocks[same].Left != left || blocks[same].Right != right))
                    same++;
                if (same < above)
                    blocks[same].Bottom = bottom;
                else
                    blocks[blockCount++] = (left, right, top, bottom);
                Area += (right - left) * (bottom - top);
            }

            // Blocks that did not reach this row are done; the rest go last, where the next row looks for them.
            for (int i = open; i < blockCount; i++)
            {
                if (blocks[i].Bottom == bottom)
                    continue;
                (blocks[open], blocks[i]) = (blocks[i], blocks[open]);
                open++;
            }
        }
        Triangulate();
    }

    /// <summary>Takes the whole picture, for one that is opaque or whose pixels cannot be read.</summary>
    public void Cover(int width, int height)
    {
        Fit(width, height);
        (blocks[0], blockCount, Area) = ((0, width, 0, height), 1, width * height);
        Triangulate();
    }

    /// <summary>Forgets the parts of the picture, which has been drawn anew.</summary>
    public void Forget() => known = false;

    /// <summary>
    /// Copies a picture onto a frame with its corner at a whole pixel: only its squares that hold anything once they have
    /// been found, and all of it until then.
    /// </summary>
    public void Show(SKCanvas frame, KeptSurface picture, Vector2 at, SKPaint paint)
    {
        if (!known)
        {
            picture.Draw(frame, at, paint);
            return;
        }
        if (at != corner)
        {
            for (int i = 0; i < cornerCount; i++)
                placed[i] = triangles[i] + at;
            corner = at;
        }
        picture.DrawWithin(frame, at, placed.AsSpan(0, cornerCount), paint);
    }

    /// <summary>Makes room for a picture of so many pixels, in which each square may be a block of its own.</summary>
    private void Fit(int width, int height)
    {
        var (columns, rows) = ((width + Square - 1) / Square, (height + Square - 1) / Square);
        if (held.Length < columns)
            (held, runs) = (new bool[columns], new (int, int)[columns]);
        if (blocks.Length < Math.Max(1, columns * rows))
        {
            blocks = new (int, int, int, int)[Math.Max(1, columns * rows)];
            (triangles, placed) = (new Vector2[6 * blocks.Length], new Vector2[6 * blocks.Length]);
        }
    }

    /// <summary>The runs of squares along one row of them that hold anything, in pixels from the left.</summary>
    private void FindRuns(ReadOnlySpan<uint> pixels, int width, int top, int bottom)
    {
        int columns = (width + Square - 1) / Square;
        Array.Clear(held, 0, columns);
        for (int y = top; y < bottom; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (int x = 0; x < width;)
            {
                int found = row[x..].IndexOfAnyExcept(0u);
                if (found < 0)
                    break;
                int column = (x + found) / Square;
                held[column] = true;
                x = (column + 1) * Square;
            }
        }

        runCount = 0;
        for (int column = 0; column < columns; column++)
        {
            if (!held[column])
                continue;
            int end = column;
            while (end + 1 < columns && held[end + 1])
                end++;
            runs[runCount++] = (column * Square, Math.Min((end + 1) * Square, width));
            column = end;
        }
    }

    private void Triangulate()
    {
        cornerCount = 0;
        for (int i = 0; i < blockCount; i++)
        {
            var (left, right, top, bottom) = blocks[i];
            Vector2 a = new(left, top), b = new(right, top), c = new(right, bottom), d = new(left, bottom);
            foreach (var point in (ReadOnlySpan<Vector2>)[a, b, c, a, c, d])
                triangles[cornerCount++] = point;
        }
        (corner, known) = (new(float.NaN), true);
    }
}
