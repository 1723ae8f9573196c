using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using static Tovrin.Engine.Fluids.Neighbourhood;
using Floats = System.Runtime.Intrinsics.Vector256<float>;

namespace Tovrin.Engine.Fluids;

/// <summary>Changes velocities by what particles do to one another: pressure, a little cohesion, and viscosity.</summary>
internal sealed class PressureSolver(Neighbourhood neighbours, float range)
{
    // The sum of squared weights, its own included, of a particle that has one spacing squared to itself.
    private const float RestDensity = 2.14f;

    // Stiffer than this and splashes turn into jets. Fine spacings get less: the most that a substep can bear.
    private const float Stiffness = 140;
    private const float StableStiffness = 0.16f;

    // Caps the pressure, and so the burst, of a hard landing.
    private const float MostExcess = 0.4f;

    // Above this weight two particles repel even in a thin spray, where there is no pressure.
    private const float CoreWeight = 0.55f;
    private const float CoreStiffness = 0.1f;

    // Squeezed liquid pushes less while it expands, so that it lands without bouncing like rubber.
    private const float Slackening = 20;
    private const float LeastSpring = 0.1f;

    // Accelerations, in units per second squared: of any liquid, and per unit of viscosity.
    private const float Cohesion = 5;
    private const float ViscousCohesion = 50;

    // Shares of a velocity difference that are lost in a substep: at a viscosity of 1, when closing, and when parting.
    private const float ViscousShare = 0.2f;
    private const float ClosingShare = 0.4f;
    private const float PartingShare = 0.02f;

    private float[] densities = [], vx = [], vy = [], viscosity = [], pressure = [];

    /// <param name="particles">All particles.</param>
    /// <param name="sorted">The index of the particle at each place of the neighbourhood's order.</param>
    /// <param name="dt">The length of the substep.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Solve(Span<FluidParticle> particles, ReadOnlySpan<int> sorted, float dt)
    {
        Reserve(ref densities, sorted.Length);
        Reserve(ref vx, sorted.Length);
        Reserve(ref vy, sorted.Length);
        Reserve(ref viscosity, sorted.Length);
        Reserve(ref pressure, sorted.Length);

        // A row is pushed once the rows beside it have their pressures, while its neighbours are still at hand. The rows
        // wrap around, so the first and the last wait for each other.
        const int Rows = NeighbourGrid.Rows;
        for (var row = 0; row < Rows; row++)
        {
            MeasurePressure(particles, sorted, dt, row);
            if (row >= 2)
                Push(particles, sorted, dt, row - 1);
        }
        Push(particles, sorted, dt, Rows - 1);
        Push(particles, sorted, dt, 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MeasurePressure(Span<FluidParticle> particles, ReadOnlySpan<int> sorted, float dt, int row)
    {
        var stiffness = MathF.Min(StableStiffness * range / dt, Stiffness * dt / range);
        var (from, to) = neighbours.PlacesInRow(row);
        var finding = neighbours.BeginRow(row);

        // The densities of the whole row first: what each particle makes of its density waits for all its neighbours, and
        // in a loop of its own that wait no longer holds up the finding of the next particle's.
        for (var place = from; place < to; place++)
        {
            var sum = new Density();
            finding.Find(place, ref sum);
            densities[place] = Vector256.Sum(sum.Total);
        }

        for (var place = from; place < to; place++)
        {
            var density = densities[place];
            ref var particle = ref particles[sorted[place]];
            var crowding = (density - 1) * (1 / (RestDensity - 1));
            var spring = float.ClampNative(1 + (crowding - particle.Crowding) * Slackening, LeastSpring, 1);
            var excess = float.MinNative(density - RestDensity, MostExcess);
            if (excess > 0 && particle.Settling <= 0)
                excess *= spring;
            var cohesion = Cohesion + ViscousCohesion * particle.Viscosity;
            pressure[place] = float.MaxNative(stiffness * excess, -cohesion * dt);
            particle.Crowding = crowding;
            (vx[place], vy[place]) = (particle.Velocity.X, particle.Velocity.Y);
            viscosity[place] = particle.Viscosity * (ViscousShare / 2);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Push(Span<FluidParticle> particles, ReadOnlySpan<int> sorted, float dt, int row)
    {
        var core = CoreStiffness * range / dt;
        var (from, to) = neighbours.PlacesInRow(row);
        var found = neighbours.FoundIn(row);
        for (var place = from; place < to; place++)
        {
            var sum = new Impulse(this, place, core);
            found.Sum(place, ref sum);
            particles[sorted[place]].Velocity += new Vector2(Vector256.Sum(sum.X), Vector256.Sum(sum.Y));
        }
    }

    private struct Density : ISum
    {
        public Floats Total;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Add(int place, Floats dx, Floats dy, Floats inverse, Floats weight) => Total += weight * weight;
    }

    [method: MethodImpl(MethodImplOptions.AggressiveInlining)]
    private struct Impulse(PressureSolver solver, int own, float core) : ISum
    {
        private readonly Floats vx = Vector256.Create(solver.vx[own]), vy = Vector256.Create(solver.vy[own]);
        private readonly Floats pressure = Vector256.Create(solver.pressure[own]);
        private readonly Floats viscosity = Vector256.Create(solver.viscosity[own]);
        public Floats X, Y;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Add(int place, Floats dx, Floats dy, Floats inverse, Floats weight)
        {
            var (dvx, dvy) = (Load(solver.vx, place) - vx, Load(solver.vy, place) - vy);
            var parting = (dvx * dx + dvy * dy) * inverse;
            var overlap = Vector256.MaxNative(weight - Vector256.Create(CoreWeight), Floats.Zero);
            var damping = Vector256.MinNative(parting * ClosingShare, parting * PartingShare);
            var push = ((pressure + Load(solver.pressure, place) - damping) * weight + overlap * core) * inverse;
            var drag = (viscosity + Load(solver.viscosity, place)) * weight;
            X += drag * dvx - push * dx;
            Y += drag * dvy - push * dy;
        }
    }
}
