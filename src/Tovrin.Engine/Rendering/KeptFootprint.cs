using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The parts of a kept picture that hold anything, found once after it is drawn, so that showing it fills no transparent
/// area: a processor that draws for itself pays for every pixel that a picture covers, even one that adds nothing, and the
/// picture of a room's walls is mostly the air between them. It allocates only when pictures grow, since a picture is
/// drawn anew in the middle of play, as when a sharper raster replaces a stand-in.
/// </summary>
/// <remarks>
/// Reading a picture back makes the driver finish all the drawing before it, which a camera that eases to a stop would
/// pay for at every step; so a new picture is shown whole until it has stayed for <see cref="Patience"/> frames.
/// </remarks>
internal sealed class KeptFootprint
{
    // Smaller squares follow a slanted wall more closely, at the cost of more corners to send.
    private const int Square = 16;

    /// <summary>The frames that a new picture is shown whole before the parts that hold anything are looked for.</summary>
    public const int Patience = 30;

    private (int Left, int Right, int Top, int Bottom)[] blocks = [];
    private (int Left, int Right)[] runs = [];
    // The pixels read back, shared by all pictures: they are looked at only while their picture's parts are found, on the
    // drawing thread, and a screen's worth held for each picture would be megabytes that nothing reads.
    [KeptAcrossBoots]
    private static uint[] pixels = [];

    private Vector2[] triangles = [], placed = [];
    private bool[] held = [];
    private int blockCount, runCount, cornerCount;
    private Vector2 corner = new(float.NaN);
    private int waited;
    private bool known;

    /// <summary>The pixels that it covers, a measure of what showing the picture costs.</summary>
    public int Area { get; private set; }

    /// <summary>Finds the squares of a picture of so many pixels that hold a pixel that is not wholly transparent.</summary>
    public unsafe void Find(SKSurface surface, int width, int height)
    {
        Fit(width, height);
        fixed (uint* start = pixels)
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (!surface.ReadPixels(info, (nint)start, width * sizeof(uint), 0, 0))
            {
                Cover(width, height);
                return;
            }
        }

        (blockCount, Area) = (0, 0);
        int open = 0;
        for (int top = 0; top < height; top += Square)
        {
            int bottom = Math.Min(top + Square, height);
            FindRuns(width, top, bottom);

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
    public void Forget() => (known, waited) = (false, 0);

    /// <summary>
    /// Copies a picture of so many pixels onto a frame with its corner at a whole pixel: only its squares that hold anything
    /// once it has stayed long enough for them to be looked for, and all of it until then.
    /// </summary>
    public void Show(SKCanvas frame, SKSurface picture, Vector2 at, SKPaint paint, int width, int height)
    {
        if (!known && ++waited < Patience)
        {
            frame.DrawSurface(picture, at.X, at.Y, paint);
            return;
        }
        if (!known)
            Find(picture, width, height);
        Show(frame, picture, at, paint);
    }

    /// <summary>Copies the picture's squares that hold anything onto a frame, with its corner at a whole pixel.</summary>
    public void Show(SKCanvas frame, SKSurface picture, Vector2 at, SKPaint paint)
    {
        if (at != corner)
        {
            for (int i = 0; i < cornerCount; i++)
                placed[i] = triangles[i] + at;
            corner = at;
        }
        frame.DrawSurfaceWithin(picture, at, placed.AsSpan(0, cornerCount), paint);
    }

    /// <summary>Makes room for a picture of so many pixels, in which each square may be a block of its own.</summary>
    private void Fit(int width, int height)
    {
        var (columns, rows) = ((width + Square - 1) / Square, (height + Square - 1) / Square);
        if (pixels.Length < width * height)
            pixels = new uint[width * height];
        if (held.Length < columns)
            (held, runs) = (new bool[columns], new (int, int)[columns]);
        if (blocks.Length < Math.Max(1, columns * rows))
        {
            blocks = new (int, int, int, int)[Math.Max(1, columns * rows)];
            (triangles, placed) = (new Vector2[6 * blocks.Length], new Vector2[6 * blocks.Length]);
        }
    }

    /// <summary>The runs of squares along one row of them that hold anything, in pixels from the left.</summary>
    private void FindRuns(int width, int top, int bottom)
    {
        int columns = (width + Square - 1) / Square;
        Array.Clear(held, 0, columns);
        for (int y = top; y < bottom; y++)
        {
            var row = pixels.AsSpan(y * width, width);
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
