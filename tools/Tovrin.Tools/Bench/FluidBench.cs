/*
 * Times the fluid solver on two sizes of the same collapse and reports step time, settled depth
 * and allocation. Solver runs Collapse for each size; Collapse gets a new world from Tank,
 * advances it 500 steps and turns what it sampled into figures.
 */
using System.Diagnostics;
using Tovrin.Engine.Fluids;

namespace Tovrin.Tools.Bench;

/// <summary>The fluid solver alone: a square block of water collapses in the corner of a closed tank twice its side.</summary>
public static class FluidBench
{
    private const float Spacing = 0.075f;
    private const float WallThickness = 0.25f;
    private const int Steps = 500;
    private const int MeasuredSteps = 50;

    public static IEnumerable<Figure> Solver()
    {
        var (small, large) = (Collapse(45), Collapse(90));
        // One figure covers both sizes, so the larger value is kept and allocation in either run
        // shows.
        var bytes = Math.Max(small.BytesPerStep, large.BytesPerStep);
        return [.. small.Figures, .. large.Figures, new("fluid.alloc", bytes, "bytes")];
    }

    private static (Figure[] Figures, double BytesPerStep) Collapse(int side)
    {
        var width = 2 * side * Spacing;
        var (world, water) = Tank(side, width);
        var milliseconds = new double[Steps];
        var (heights, bytes) = (0.0, 0L);
        for (var step = 0; step < Steps; step++)
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            world.Step(Time.Step);
            milliseconds[step] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            // The first step sizes the solver's arrays.
            bytes += step > 0 ? GC.GetAllocatedBytesForCurrentThread() - allocated : 0;
            // In evenly spread water the mean height is half the depth, so twice the mean
            // estimates the depth, summed here over the last 50 steps.
            if (step >= Steps - MeasuredSteps)
                heights += 2 * Enumerable.Range(0, water.Count).Average(slot => water.Position(slot).Y);
        }

        // The block's area spread over the tank's width: for side 45, 2025 × 0.075² / 6.75 =
        // 1.6875, half the block's height. The height figure is a percentage of this, so 100 means
        // that the water kept its area.
        var restingHeight = water.Count * Spacing * Spacing / width;
        return ([
            new($"fluid.{water.Count}.step", milliseconds.Median(), "ms"),
            new($"fluid.{water.Count}.height", 100 * heights / MeasuredSteps / restingHeight, "%"),
        ], bytes / (Steps - 1.0));
    }

    private static (FluidWorld World, ParticleSlots Water) Tank(int side, float width)
    {
        var world = new FluidWorld(Spacing) { Gravity = new(0, -10) };
        foreach (var outward in new[] { Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY })
        {
            // Puts the wall's centre half a thickness outside the tank's edge: for side 45 the
            // right wall is centred at x = 6.875, beyond the edge at 6.75.
            var center = new Vector2(width / 2) + outward * (width + WallThickness) / 2;
            world.Obstacles.Add(new(0, new RoundedBox(center, outward, new(WallThickness / 2, width))));
        }

        var water = world.AddSlots(side * side, new(Tag: 1, Viscosity: 0.02f));
        for (var slot = 0; slot < water.Count; slot++)
        {
            // Fills row by row from the corner at the origin: with side 45, slot 46 is column 1,
            // row 1, at (0.1125, 0.1125).
            water.Place(slot, new Vector2(slot % side + 0.5f, slot / side + 0.5f) * Spacing);
            water.SetLife(slot, float.PositiveInfinity);
        }
        return (world, water);
    }
}
