using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Fluids;

/// <summary>A grid of how much liquid there is at each place, summed from blobs. Its border is always empty.</summary>
internal sealed class LiquidField
{
    private const int Border = 2;

    private float[] amounts = [];
    private Vector4[] traits = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Cell { get; private set; }

    /// <summary>The place of the first sample, the lower left one.</summary>
    public Vector2 Origin { get; private set; }

    public ReadOnlySpan<float> Amounts => amounts.AsSpan(0, Width * Height);

    /// <summary>The blobs' traits, weighted like the amounts; all zero in a field built without them.</summary>
    public ReadOnlySpan<Vector4> Traits => traits.AsSpan(0, Width * Height);

    /// <param name="withTraits">Sums the traits too; a glow has none, and the amounts alone are half the work.</param>
    public void Build(ReadOnlySpan<Blob> blobs, float cell, bool withTraits = true)
    {
        Enclose(blobs, cell);
        Array.Clear(amounts, 0, Width * Height);
        Array.Clear(traits, 0, Width * Height);
        foreach (ref readonly var blob in blobs)
            Add(blob, withTraits);
    }

    /// <summary>
    /// Lays the grid around blobs as <see cref="Build"/> would, and neither clears nor sums it: for a field of which only
    /// the grid is used, such as the union of glows, whose amounts are never summed and so stay empty.
    /// </summary>
    public void Enclose(ReadOnlySpan<Blob> blobs, float cell)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref readonly var blob in blobs)
        {
            var extent = Extent(blob);
            (min, max) = (Vector2.Min(min, blob.Position - extent), Vector2.Max(max, blob.Position + extent));
        }

        // Samples keep their places in the world from frame to frame, or still liquid would shimmer.
        Cell = cell;
        Origin = new Vector2(MathF.Floor(min.X / cell) - Border, MathF.Floor(min.Y / cell) - Border) * cell;
        var cells = (max - Origin) / cell;
        (Width, Height) = (Raster.Side((int)cells.X + Border + 2), Raster.Side((int)cells.Y + Border + 2));
        if (amounts.Length < Width * Height)
            (amounts, traits) = (new float[2 * Width * Height], new Vector4[2 * Width * Height]);
    }

    /// <summary>The rectangle that a picture with one pixel to a sample covers.</summary>
    public Rect Area => new(Origin - new Vector2(Cell / 2), new Vector2(Width, Height) * Cell);

    public float AmountAt(Vector2 place)
    {
        var at = (place - Origin) / Cell;
        if (!(at.X >= 0 && at.Y >= 0 && at.X < Width - 1 && at.Y < Height - 1))
            return 0;

        var (x, y) = ((int)at.X, (int)at.Y);
        var index = y * Width + x;
        return float.Lerp(
            float.Lerp(amounts[index], amounts[index + 1], at.X - x),
            float.Lerp(amounts[index + Width], amounts[index + Width + 1], at.X - x), at.Y - y);
    }

    private static Vector2 Extent(in Blob blob) => Vector2.Abs(blob.Streak) + new Vector2(blob.Radius);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(in Blob blob, bool withTraits)
    {
        var (center, extent) = ((blob.Position - Origin) / Cell, Extent(blob) / Cell);
        var scale = Cell * Cell / (blob.Radius * blob.Radius);

        // Distances along the streak count for less, which draws the disc out into an ellipse.
        var streak = blob.Streak.Length();
        var stretch = blob.Radius / (blob.Radius + streak);
        var along = streak > 0 ? blob.Streak * (MathF.Sqrt(1 - stretch * stretch) / streak) : default;

        var (left, right) = ((int)(center.X - extent.X) + 1, (int)(center.X + extent.X));
        for (var y = (int)(center.Y - extent.Y) + 1; y <= (int)(center.Y + extent.Y); y++)
        {
            var row = amounts.AsSpan(y * Width + left, right - left + 1);
            var (dx, dy) = (left - center.X, y - center.Y);
            if (!withTraits)
            {
                for (var x = 0; x < row.Length; x++, dx++)
                    row[x] += Amount(blob.Weight, dx, dy, along, scale);
                continue;
            }

            var rowTraits = traits.AsSpan(y * Width + left, row.Length);
            for (var x = 0; x < row.Length; x++, dx++)
            {
                var amount = Amount(blob.Weight, dx, dy, along, scale);
                row[x] += amount;
                rowTraits[x] += blob.Traits * amount;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Amount(float weight, float dx, float dy, Vector2 along, float scale)
    {
        var ahead = dx * along.X + dy * along.Y;
        var falloff = float.MaxNative(1 - (dx * dx + dy * dy - ahead * ahead) * scale, 0);
        return weight * falloff * falloff;
    }
}
