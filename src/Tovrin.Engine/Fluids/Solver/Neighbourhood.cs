using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Floats = System.Runtime.Intrinsics.Vector256<float>;

namespace Tovrin.Engine.Fluids;

/// <summary>
/// Walks a particle's neighbours eight at a time. The vectors are the portable kind: the runtime splits them in halves or
/// into scalars where the processor has nothing as wide.
/// </summary>
internal sealed class Neighbourhood(NeighbourGrid grid, float range)
{
    private const int Lanes = 8;

    // Keeps a particle's distance to itself above zero, so that its direction comes out as nothing rather than NaN.
    private const float Tiny = 1e-14f;

    /// <summary>A sum over neighbours. Structs implement it, so that each sum compiles to a loop of its own.</summary>
    public interface ISum
    {
        /// <param name="place">Where the eight neighbours start in the sorted columns.</param>
        /// <param name="dx">From the particle to each neighbour.</param>
        /// <param name="dy">From the particle to each neighbour.</param>
        /// <param name="distance">Never zero.</param>
        /// <param name="weight">1 - distance / range, and 0 for whatever is no neighbour.</param>
        void Add(int place, Floats dx, Floats dy, Floats distance, Floats weight);
    }

    private float[] x = [], y = [];

    /// <summary>Makes a column long enough that a vector can be read from any of its places.</summary>
    public static void Reserve(ref float[] column, int count)
    {
        if (column.Length < count + Lanes)
            column = new float[2 * count + Lanes];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Floats Load(float[] column, int place) =>
        Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(column), (nuint)place);

    public void Sort(ReadOnlySpan<Vector2> points)
    {
        grid.Sort(points);
        Reserve(ref x, points.Length);
        Reserve(ref y, points.Length);
        var order = grid.Order;
        for (var place = 0; place < points.Length; place++)
            (x[place], y[place]) = (points[order[place]].X, points[order[place]].Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Sum<T>(int place, ref T sum) where T : struct, ISum
    {
        var (xs, ys) = (x, y);
        var (row, column) = (grid.Row(ys[place]), grid.Column(xs[place]));
        var (ownX, ownY) = (Vector256.Create(xs[place]), Vector256.Create(ys[place]));
        var perRange = Vector256.Create(1 / range);
        for (var near = row - 1; near <= row + 1; near++)
        {
            var (from, to) = grid.RunAround(near, column);
            for (var other = from; other < to; other += Lanes)
            {
                var dx = Load(xs, other) - ownX;
                var dy = Load(ys, other) - ownY;
                var distance = Vector256.Sqrt(dx * dx + dy * dy + Vector256.Create(Tiny));
                var inRun = Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(to - other)).AsSingle();
                sum.Add(other, dx, dy, distance, Vector256.MaxNative(Floats.One - distance * perRange, Floats.Zero) & inRun);
            }
        }
    }
}
