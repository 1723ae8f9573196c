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

    // A neighbour lies within the range, whatever the rounding of its distance; this is a little more.
    private const float NearInRanges = 1.0001f;

    // Keeps a particle's distance to itself above zero, so that its direction comes out as nothing rather than NaN.
    private const float Tiny = 1e-14f;

    /// <summary>A sum over neighbours. Structs implement it, so that each sum compiles to a loop of its own.</summary>
    public interface ISum
    {
        /// <param name="place">Where the eight neighbours start in the sorted columns.</param>
        /// <param name="dx">From the particle to each neighbour.</param>
        /// <param name="dy">From the particle to each neighbour.</param>
        /// <param name="inverse">One over the distance, which is never zero.</param>
        /// <param name="weight">1 - distance / range, and 0 for whatever is no neighbour.</param>
        void Add(int place, Floats dx, Floats dy, Floats inverse, Floats weight);
    }

    private readonly NeighbourGrid grid = grid;
    private readonly float perRange = 1 / range, nearSquared = NearInRanges * range * NearInRanges * range;
    private float[] x = [], y = [];

    // What finding keeps of each place's neighbours, eight to a chunk: where each chunk starts in the sorted columns, its
    // weights and its inverse distances. A row's chunks are needed only until its own sums are done, which is soon after
    // the next row is found, so two stores take turns; the first row's stay to the end, as the last row's sums need it.
    private readonly Found[] found = [new(), new(), new()];
    private int[] firstChunks = [], lastChunks = [];

    /// <summary>Makes a column long enough that a vector can be read from any of its places.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Reserve(ref float[] column, int count)
    {
        if (column.Length < count + Lanes)
            column = new float[2 * count + Lanes];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Floats Load(float[] column, int place) =>
        Vector256.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(column), (nuint)place);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sort(ReadOnlySpan<Vector2> points)
    {
        grid.Sort(points);
        foreach (var store in found)
            store.Reserve(points.Length);
        Reserve(ref x, points.Length);
        Reserve(ref y, points.Length);
        var order = grid.Order;
        for (var place = 0; place < points.Length; place++)
            (x[place], y[place]) = (points[order[place]].X, points[order[place]].Y);

        if (firstChunks.Length < points.Length)
            (firstChunks, lastChunks) = (new int[2 * points.Length], new int[2 * points.Length]);
    }

    /// <summary>The places of the points in a row of the grid, whose neighbours lie in it and in the rows beside it.</summary>
    public (int From, int To) PlacesInRow(int row) => grid.PlacesInRow(row);

    /// <summary>Starts finding the neighbours of a row's points, forgetting those of the row two before it.</summary>
    public Finding BeginRow(int row) => new(this, row);

    /// <summary>Adds up over the neighbours of the point at a place of the order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Sum<T>(int place, ref T sum) where T : struct, ISum
    {
        var (xs, ys) = (x, y);
        var (row, column) = (grid.Row(ys[place]), grid.Column(xs[place]));
        var (ownX, ownY) = (Vector256.Create(xs[place]), Vector256.Create(ys[place]));
        var perRange = Vector256.Create(this.perRange);
        for (var near = row - 1; near <= row + 1; near++)
        {
            var (from, to) = grid.RunAround(near, column);
            for (var other = from; other < to; other += Lanes)
            {
                var dx = Load(xs, other) - ownX;
                var dy = Load(ys, other) - ownY;
                var inverse = InverseRoot(dx * dx + dy * dy + Vector256.Create(Tiny), out var distance);
                var inRun = Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(to - other)).AsSingle();
                sum.Add(other, dx, dy, inverse, Weight(distance, perRange, inRun));
            }
        }
    }

    /// <summary>What <see cref="Finding.Find"/> kept of a row's neighbours, to add up over them without measuring them again.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public FoundRow FoundIn(int row) => new(this, row);

    private static int StoreOf(int row) => (row & (NeighbourGrid.Rows - 1)) == 0 ? 0 : 1 + (row & 1);

    /// <summary>One over the root of a square, and the root itself.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Floats InverseRoot(Floats squared, out Floats root)
    {
        root = Vector256.Sqrt(squared);
        return Floats.One / root;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Floats Weight(Floats distance, Floats perRange, Floats inRun) =>
        Vector256.MaxNative(Floats.One - distance * perRange, Floats.Zero) & inRun;

    private static int Chunks((int From, int To) run) => (run.To - run.From + Lanes - 1) / Lanes;

    /// <summary>A row's kept neighbours, held once for all the row's places rather than looked up again for each.</summary>
    public readonly ref struct FoundRow
    {
        private readonly float[] xs, ys;
        private readonly int[] firstChunks, lastChunks;
        private readonly ref int places;
        private readonly ref float measures;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal FoundRow(Neighbourhood neighbours, int row)
        {
            var store = neighbours.found[StoreOf(row)];
            (xs, ys) = (neighbours.x, neighbours.y);
            (firstChunks, lastChunks) = (neighbours.firstChunks, neighbours.lastChunks);
            places = ref MemoryMarshal.GetArrayDataReference(store.Places);
            measures = ref store.Measures;
        }

        /// <summary>Adds up over the neighbours kept for a place of the row.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Sum<T>(int place, ref T sum) where T : struct, ISum
        {
            var (ownX, ownY) = (Vector256.Create(xs[place]), Vector256.Create(ys[place]));
            var (first, last) = (firstChunks[place], lastChunks[place]);
            var adding = sum;
            for (var chunk = first; chunk < last; chunk++)
            {
                var other = Unsafe.Add(ref places, chunk);
                var measured = (nuint)(chunk * Found.Stride);
                adding.Add(other, Load(xs, other) - ownX, Load(ys, other) - ownY,
                    Vector256.LoadUnsafe(ref measures, measured), Vector256.LoadUnsafe(ref measures, measured + Lanes));
            }
            sum = adding;
        }
    }

    /// <summary>Finds the neighbours of a row's points one after another, counting the chunks kept as it goes.</summary>
    public ref struct Finding
    {
        private readonly Neighbourhood neighbours;
        private readonly Found store;
        private ref int places;
        private ref float measures;
        private int room, count;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Finding(Neighbourhood neighbours, int row)
        {
            this.neighbours = neighbours;
            store = neighbours.found[StoreOf(row)];
            Hold();
        }

        /// <summary>
        /// Finds the neighbours of the point at a place of the row and keeps their weights and distances, so that
        /// <see cref="FoundIn"/> may add over them as often as it likes, until the row after the next is begun. The first
        /// sum is added up on the way, over every chunk measured: one without a neighbour has no weight, so it adds
        /// nothing.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Find<T>(int place, ref T sum) where T : struct, ISum
        {
            var near = neighbours;
            var (below, level, above) = near.grid.RunsAround(place);
            near.firstChunks[place] = count;

            // Room for every chunk is made first, so that nothing is called while they are measured.
            var needed = count + Chunks(below) + Chunks(level) + Chunks(above);
            if (needed >= room)
            {
                store.Grow(needed);
                Hold();
            }

            var finder = new Finder<T>(near, ref places, ref measures, place, sum);
            count = finder.Measure(below, count);
            count = finder.Measure(level, count);
            count = finder.Measure(above, count);
            sum = finder.Sum;
            near.lastChunks[place] = count;
        }

        private void Hold()
        {
            places = ref MemoryMarshal.GetArrayDataReference(store.Places);
            measures = ref store.Measures;
            room = store.Places.Length;
        }
    }

    /// <summary>What finding one place's neighbours keeps at hand from run to run.</summary>
    private ref struct Finder<T> where T : struct, ISum
    {
        public T Sum;
        private readonly float[] xs, ys;
        private readonly Floats ownX, ownY, perRange, nearSquared;
        private readonly ref int places;
        private readonly ref float measures;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Finder(Neighbourhood neighbours, ref int places, ref float measures, int place, T sum)
        {
            (xs, ys, Sum) = (neighbours.x, neighbours.y, sum);
            (ownX, ownY) = (Vector256.Create(xs[place]), Vector256.Create(ys[place]));
            perRange = Vector256.Create(neighbours.perRange);
            nearSquared = Vector256.Create(neighbours.nearSquared);
            this.places = ref places;
            this.measures = ref measures;
        }

        /// <summary>Measures the chunks of a run into the store from a count on, keeping those with a neighbour.</summary>
        /// <returns>The count after the chunks kept.</returns>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int Measure((int From, int To) run, int count)
        {
            var (from, to) = run;
            for (var other = from; other < to; other += Lanes)
            {
                var dx = Load(xs, other) - ownX;
                var dy = Load(ys, other) - ownY;
                var squared = dx * dx + dy * dy + Vector256.Create(Tiny);
                var inverse = InverseRoot(squared, out var distance);
                var inRun = Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(to - other)).AsSingle();
                var weight = Weight(distance, perRange, inRun);
                Sum.Add(other, dx, dy, inverse, weight);
                Unsafe.Add(ref places, count) = other;
                inverse.StoreUnsafe(ref measures, (nuint)(count * Found.Stride));
                weight.StoreUnsafe(ref measures, (nuint)(count * Found.Stride + Lanes));

                // A chunk without a neighbour adds nothing to any sum, and the next one takes its room. Which chunks
                // are kept is told from the squares, so that the next chunk's room need not wait for the roots, and
                // a shade generously, so that no neighbour is lost to rounding: a chunk kept without one adds nothing.
                count += (Vector256.LessThan(squared, nearSquared) & inRun) != Floats.Zero ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>
    /// Each chunk's inverse distances and weights lie side by side in one cache line of their own, so that keeping and
    /// reading a chunk touches one line and no vector is split across two.
    /// </summary>
    private sealed class Found
    {
        /// <summary>The floats of a chunk: its inverse distances, then its weights.</summary>
        public const int Stride = 2 * Lanes;

        private const int Line = Stride * sizeof(float);

        public int[] Places = [];

        // Pinned, so that the chunks stay on the line boundary found when the array was made.
        private float[] measures = [];
        private int start;

        public ref float Measures => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(measures), start);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Reserve(int chunks)
        {
            if (chunks >= Places.Length)
                Grow(chunks);
        }

        public unsafe void Grow(int chunks)
        {
            var kept = Places.Length * Stride;
            Array.Resize(ref Places, 2 * chunks);
            var grown = GC.AllocateUninitializedArray<float>(Places.Length * Stride + Stride, pinned: true);
            var address = (nuint)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(grown));
            var grownStart = (int)((Line - address % Line) % Line / sizeof(float));
            measures.AsSpan(start, kept).CopyTo(grown.AsSpan(grownStart));
            (measures, start) = (grown, grownStart);
        }
    }
}
