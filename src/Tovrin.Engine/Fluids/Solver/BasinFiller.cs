namespace Tovrin.Engine.Fluids;

/// <summary>Finds where liquid poured at a point would come to rest, so that a level opens on a calm pool.</summary>
internal static class BasinFiller
{
    // With no floor this near, the liquid starts in the air and falls the rest of the way.
    private const float MostDrop = 3;

    // Fills outwards from the source within a row, and heaps up where there are no walls.
    private const float SidewaysCost = 0.02f;

    // In particle radii: enough that no step of the honeycomb, tested at its middle and end, crosses a bare edge.
    private const float LeastClearance = 0.6f;

    // Rows and columns of a honeycomb in which each place has one spacing squared to itself.
    private static readonly Vector2 Pitch = new(1.0746f, 0.9306f);
    private static readonly (int X, int Y)[] Steps = [(2, 0), (-2, 0), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    /// <summary>Places every slot, the lowest place first; a gas fills from the top.</summary>
    public static void Fill(FluidWorld world, ParticleSlots slots, Vector2 source)
    {
        var up = slots.Material.IsGas ? -1 : 1;
        var start = (X: 0, Y: 0);
        while (IsOpen(start, (1, start.Y - up)) && IsOpen((1, start.Y - up), (0, start.Y - 2 * up)))
            start.Y -= 2 * up;

        var seen = new HashSet<(int, int)> { start };
        var frontier = new PriorityQueue<(int X, int Y), float>([(start, 0)]);
        var slot = 0;
        while (slot < slots.Count && frontier.TryDequeue(out var cell, out _))
        {
            var place = source + Offset(cell);
            if (Clearance(world, place) > 0 && !IsTaken(world, place))
                slots.Place(slot++, place);

            foreach (var step in Steps)
            {
                var next = (cell.X + step.X, cell.Y + step.Y);
                if (!seen.Contains(next) && IsOpen(cell, next) && seen.Add(next))
                    frontier.Enqueue(next, Offset(next).Y * up + SidewaysCost * MathF.Abs(Offset(next).X));
            }
        }

        // What a closed chamber cannot hold is left at the source, to squeeze in.
        while (slot < slots.Count)
            slots.Place(slot++, source);

        Vector2 Offset((int X, int Y) cell) => new Vector2(cell.X / 2f, cell.Y) * Pitch * world.Spacing;

        // A source inside a wall works its way out, but nothing works its way in.
        bool IsOpen((int, int) from, (int, int) to)
        {
            var (here, there) = (source + Offset(from), source + Offset(to));
            var needed = MathF.Min(Clearance(world, here), LeastClearance * world.Radius);
            return Offset(to).Y * up > -MostDrop && Clearance(world, there) >= needed
                && Clearance(world, (here + there) / 2) >= needed;
        }
    }

    private static float Clearance(FluidWorld world, Vector2 place)
    {
        var least = float.MaxValue;
        foreach (var obstacle in world.Obstacles)
        {
            if (obstacle.IsSolid && obstacle.IsFinite)
                least = MathF.Min(least, obstacle.To.Distance(place, out _));
        }
        return least;
    }

    private static bool IsTaken(FluidWorld world, Vector2 place)
    {
        var room = 0.9f * world.Spacing;
        foreach (ref var particle in world.Particles)
        {
            if (particle.Life > 0 && Vector2.DistanceSquared(particle.Position, place) < room * room)
                return true;
        }
        return false;
    }
}
