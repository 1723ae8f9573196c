using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tovrin.Engine.Fluids;

/// <summary>
/// Keeps particles out of obstacles. Each nearby surface is taken as a plane that the particle may not cross in the coming
/// substep, so nothing tunnels however thin the obstacle is.
/// </summary>
internal sealed class ObstacleSolver(NeighbourGrid grid, float radius)
{
    private const int Passes = 2;
    private const float EscapeSpeed = 2;
    private const float StirShare = 0.08f;

    // Shares of the sliding speed that a wall takes in a substep: from any particle, and per unit of viscosity.
    private const float BaseFriction = 0.002f;
    private const float ViscousFriction = 0.12f;

    private readonly List<Touch> touches = [];

    public void Reserve(int particles) => touches.EnsureCapacity(4 * particles);

    /// <summary>Finds the surfaces that particles can reach in the substep that starts at a share of the step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Find(Span<FluidParticle> particles, ReadOnlySpan<int> sorted, ReadOnlySpan<FluidObstacle> obstacles,
        float share, float stepSeconds, float reach, bool solidOnly)
    {
        touches.Clear();
        for (var firmness = solidOnly ? Firmness.Loose : Firmness.Sensor; firmness <= Firmness.Fixed; firmness++)
        {
            foreach (ref readonly var obstacle in obstacles)
            {
                if (obstacle.Firmness == firmness && obstacle.IsFinite)
                    Find(particles, sorted, obstacle, share, stepSeconds, reach);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Constrain(Span<FluidParticle> particles, float dt)
    {
        for (var pass = 0; pass < Passes; pass++)
        {
            foreach (ref readonly var touch in CollectionsMarshal.AsSpan(touches))
            {
                ref var particle = ref particles[touch.Particle];
                var relative = particle.Velocity - touch.Velocity;
                if (touch.Firmness == Firmness.Porous && pass == 0 && touch.Gap < 0)
                    particle.Velocity -= StirShare * relative;

                var parting = Vector2.Dot(relative, touch.Normal);
                var least = MathF.Min(-touch.Gap / dt, EscapeSpeed);
                if (touch.Firmness < Firmness.Loose || parting >= least)
                    continue;

                // A pin slides out from under a pool without dragging it along.
                var sliding = touch.Firmness == Firmness.Driven ? particle.Velocity : relative;
                sliding -= touch.Normal * Vector2.Dot(sliding, touch.Normal);
                var friction = pass == 0 ? BaseFriction + ViscousFriction * particle.Viscosity : 0;
                particle.Velocity += touch.Normal * (least - parting) - sliding * friction;
            }
        }
    }

    /// <summary>Lists the touches of the substep just taken that ended within a particle's radius.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Report(Span<FluidParticle> particles, float dt, List<FluidContact> contacts)
    {
        foreach (ref readonly var touch in CollectionsMarshal.AsSpan(touches))
        {
            ref var particle = ref particles[touch.Particle];
            var gap = touch.Gap + Vector2.Dot(particle.Velocity - touch.Velocity, touch.Normal) * dt;
            if (gap >= radius)
                continue;

            contacts.Add(new(touch.Particle, touch.Obstacle, particle.Position - touch.Normal * radius, gap));
            if (touch.Firmness >= Firmness.Driven)
                particle.Support += touch.Normal * MathF.Min(1 - gap / radius, 1);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Find(Span<FluidParticle> particles, ReadOnlySpan<int> sorted, in FluidObstacle obstacle,
        float share, float stepSeconds, float reach)
    {
        var shape = obstacle.From.Towards(obstacle.To, share);
        var velocity = (obstacle.To.Center - obstacle.From.Center) / stepSeconds;
        var spin = (obstacle.From.Axis.X * obstacle.To.Axis.Y - obstacle.From.Axis.Y * obstacle.To.Axis.X) / stepSeconds;

        var extent = shape.Extent + new Vector2(radius + reach);
        var (min, max) = (shape.Center - extent, shape.Center + extent);
        var (left, right, bottom) = (grid.Column(min.X), grid.Column(max.X), grid.Row(min.Y));
        var top = Math.Min(grid.Row(max.Y), bottom + NeighbourGrid.Rows - 1);
        for (var row = bottom; row <= top; row++)
        {
            var (from, to) = grid.Run(row, left, right);
            foreach (var index in sorted[from..to])
            {
                var position = particles[index].Position;
                var gap = shape.Distance(position, out var normal) - radius;
                if (gap >= reach)
                    continue;

                var arm = position - shape.Center;
                touches.Add(
                    new(index, obstacle.Id, obstacle.Firmness, gap, normal, velocity + spin * new Vector2(-arm.Y, arm.X)));
            }
        }
    }

    private readonly record struct Touch(
        int Particle, int Obstacle, Firmness Firmness, float Gap, Vector2 Normal, Vector2 Velocity);
}
