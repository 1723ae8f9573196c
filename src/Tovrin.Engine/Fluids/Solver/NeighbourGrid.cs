using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Fluids;

/// <summary>Sorts points by row and column, so that a point's neighbours lie in three unbroken runs of the order.</summary>
internal sealed class NeighbourGrid(float range)
{
    /// <summary>Rows wrap around, so a drop that falls for ever costs nothing.</summary>
    public const int Rows = 64;

    // Narrow columns trim the runs; the outermost columns take in whatever lies beyond the reach.
    private const int ColumnsPerRange = 4;
    private const float ReachInRanges = 200;

    private readonly float rowScale = 1 / range;
    private readonly float columnScale = ColumnsPerRange / range;
    private int[] starts = new int[Rows * 512];
    private int[] cells = [];
    private int[] order = [];
    private int[] placeCells = [];
    private float left, right;
    private int columns;

    /// <summary>For each place in the order, the index of the point that stands there.</summary>
    public ReadOnlySpan<int> Order => order;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sort(ReadOnlySpan<Vector2> points)
    {
        Fit(points);
        var counts = starts.AsSpan(0, Rows * columns + 1);
        counts.Clear();
        // A bit for each row that holds a point: there are no more rows than a long has bits.
        var occupied = 0UL;
        for (var i = 0; i < points.Length; i++)
        {
            var row = Row(points[i].Y) & (Rows - 1);
            occupied |= 1UL << row;
            counts[cells[i] = row * columns + Column(points[i].X)]++;
        }

        // Most rows hold nothing, so each of their cells starts where the rows before them end.
        var total = 0;
        for (var row = 0; row < Rows; row++)
        {
            var inRow = counts.Slice(row * columns, columns);
            if ((occupied & (1UL << row)) == 0)
                inRow.Fill(total);
            else
            {
                foreach (ref var count in inRow)
                    count = total += count;
            }
        }
        counts[^1] = total;

        for (var i = points.Length - 1; i >= 0; i--)
        {
            var place = --counts[cells[i]];
            (order[place], placeCells[place]) = (i, cells[i]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Row(float y) => float.ConvertToIntegerNative<int>(MathF.Floor(y * rowScale));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Column(float x) =>
        ColumnsPerRange + float.ConvertToIntegerNative<int>((float.ClampNative(x, left, right) - left) * columnScale);

    /// <summary>The places of the points in a row from one column to another, both included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (int From, int To) Run(int row, int firstColumn, int lastColumn) =>
        (starts[RowStart(row) + firstColumn], starts[RowStart(row) + lastColumn + 1]);

    /// <summary>The places of all the points in a row.</summary>
    public (int From, int To) PlacesInRow(int row) => Run(row, 0, columns - 1);

    /// <summary>
    /// The places of the points that may be within range of the point at a place: in its own row and the rows beside it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ((int From, int To) Below, (int From, int To) Level, (int From, int To) Above) RunsAround(int place)
    {
        // The cell's index is its row's start and its column: the rows beside it lie a row's cells away, around the end.
        var cell = placeCells[place];
        var wrapped = (Rows - 1) * columns;
        var below = cell >= columns ? cell - columns : cell + wrapped;
        var above = cell < wrapped ? cell + columns : cell - wrapped;
        return (RunAroundCell(below), RunAroundCell(cell), RunAroundCell(above));
    }

    /// <summary>The places of the points in a row that may be within range of a column.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (int From, int To) RunAround(int row, int column) => Run(row, column - ColumnsPerRange, column + ColumnsPerRange);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int From, int To) RunAroundCell(int cell) =>
        (starts[cell - ColumnsPerRange], starts[cell + ColumnsPerRange + 1]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int RowStart(int row) => (row & (Rows - 1)) * columns;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fit(ReadOnlySpan<Vector2> points)
    {
        float least = float.MaxValue, most = float.MinValue;
        foreach (var point in points)
            (least, most) = (float.MinNative(least, point.X), float.MaxNative(most, point.X));

        var reach = ReachInRanges * range;
        left = Math.Clamp(least, -reach, reach);
        right = Math.Clamp(most, left, reach);
        columns = Column(right) + ColumnsPerRange + 1;

        if (starts.Length <= Rows * columns)
            starts = new int[2 * Rows * columns];
        if (order.Length < points.Length)
            (order, cells, placeCells) = (new int[2 * points.Length], new int[2 * points.Length], new int[2 * points.Length]);
    }
}
