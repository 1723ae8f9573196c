using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tovrin.Engine.Fluids;

/// <summary>The particle fluid, free of scenes: slots of particles that are stepped among obstacles.</summary>
public sealed class FluidWorld
{
    public const float DefaultSpacing = 0.15f;

    private const int Substeps = 4;
    private const float TopSpeed = 18;

    // Keeps a splash within a unit and a half of the surface, so that a level's dividers can be trusted.
    private const float TopRise = 5.4f;

    // Packed tighter than any splash packs them, particles are held to a walking pace until they have found room.
    private const float PackedCrowding = 3.5f;
    private const float SettlingSeconds = 0.35f;
    private const float SettlingSpeed = 3;
    private const float SettlingDrag = 1.1f;

    // Foam comes of a sudden change of velocity within a step.
    private const float FoamlessJolt = 0.7f;
    private const float FoamPerJolt = 0.3f;
    private const float FoamFadePerSecond = 1.4f;

    private readonly List<ParticleSlots> blocks = [];
    private readonly List<FluidContact> contacts = [];
    private readonly NeighbourGrid grid;
    private readonly Neighbourhood neighbours;
    private readonly PressureSolver pressure;
    private readonly ObstacleSolver walls;
    private readonly TagBlender tags;
    private FluidParticle[] particles = [];
    private Vector2[] samples = [], startVelocities = [];
    private int[] live = [], sorted = [];
    private int liveCount;

    /// <param name="spacing">A resting particle has the square of this to itself, and feels others up to twice as far.</param>
    public FluidWorld(float spacing = DefaultSpacing)
    {
        Spacing = spacing;
        grid = new(2 * spacing);
        neighbours = new(grid, 2 * spacing);
        pressure = new(neighbours, 2 * spacing);
        walls = new(grid, Radius);
        tags = new(neighbours);
    }

    public float Spacing { get; }

    public float Radius => Spacing / 2;

    public Vector2 Gravity { get; set; } = new(0, -10);

    /// <summary>What the particles meet in the next step.</summary>
    // Room for the rocks that reactions add in the middle of play, so that the list need not grow then.
    private const int ObstacleRoom = 512;

    public List<FluidObstacle> Obstacles { get; } = new(ObstacleRoom);

    /// <summary>Every particle that was at an obstacle when the last step ended, resting ones too.</summary>
    public ReadOnlySpan<FluidContact> Contacts => CollectionsMarshal.AsSpan(contacts);

    internal Span<FluidParticle> Particles => particles;

    /// <summary>Adds slots, all dead and lying at one place.</summary>
    public ParticleSlots AddSlots(int count, FluidMaterial material, Vector2 home = default)
    {
        if (!float.IsFinite(home.X + home.Y))
            throw new ArgumentOutOfRangeException(nameof(home), home, "A finite position is needed.");

        var total = particles.Length + count;
        Array.Resize(ref particles, total);
        (samples, startVelocities, live, sorted) = (new Vector2[total], new Vector2[total], new int[total], new int[total]);
        contacts.EnsureCapacity(2 * total);
        walls.Reserve(total);
        blocks.Add(new(this, total - count, count, material, home));
        return blocks[^1];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Step(float seconds)
    {
        for (var i = 0; i < blocks.Count; i++)
            blocks[i].Age(seconds);

        contacts.Clear();
        Begin();
        if (liveCount == 0)
            return;

        for (var substep = 0; substep < Substeps; substep++)
            Substep(substep, seconds);

        walls.Report(particles, seconds / Substeps, contacts);
        tags.Blend(particles, sorted.AsSpan(0, liveCount), seconds);
        Churn(seconds);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Begin()
    {
        liveCount = 0;
        for (var index = 0; index < particles.Length; index++)
        {
            ref var particle = ref particles[index];
            if (!particle.IsLive)
                continue;

            (particle.Previous, particle.Support) = (particle.Position, Vector2.Zero);
            startVelocities[liveCount] = particle.Velocity;
            live[liveCount++] = index;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Substep(int substep, float stepSeconds)
    {
        var dt = stepSeconds / Substeps;
        var living = live.AsSpan(0, liveCount);
        var order = Sort(living);
        pressure.Solve(particles, order, dt);
        foreach (var index in living)
            Accelerate(ref particles[index], dt);

        // A particle and an obstacle may both be at top speed.
        var reach = 2 * TopSpeed * dt;
        var isLast = substep == Substeps - 1;
        walls.Find(
            particles, order, CollectionsMarshal.AsSpan(Obstacles), (float)substep / Substeps, stepSeconds, reach, !isLast);
        walls.Constrain(particles, dt);
        foreach (var index in living)
            particles[index].Position += particles[index].Velocity * dt;
    }

    // The hair's breadth by which each sample is set aside gives particles on one point a direction to part in.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ReadOnlySpan<int> Sort(ReadOnlySpan<int> living)
    {
        const float Hair = 2e-5f;
        for (var i = 0; i < living.Length; i++)
            samples[i] = particles[living[i]].Position + new Vector2(i & 15, (i >> 4) & 15) * Hair;

        neighbours.Sort(samples.AsSpan(0, living.Length));
        var order = grid.Order;
        for (var place = 0; place < living.Length; place++)
            sorted[place] = living[order[place]];
        return sorted.AsSpan(0, living.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Accelerate(ref FluidParticle particle, float dt)
    {
        particle.Settling = particle.Crowding > PackedCrowding ? SettlingSeconds : particle.Settling - dt;
        var velocity = particle.Velocity + Gravity * (particle.GravityScale * dt);
        var limit = TopSpeed;
        if (particle.Settling > 0)
            (limit, velocity) = (SettlingSpeed, velocity / float.MaxNative(particle.Crowding, SettlingDrag));

        velocity.Y = float.MinNative(velocity.Y, TopRise);
        var squared = velocity.X * velocity.X + velocity.Y * velocity.Y;
        particle.Velocity = squared > limit * limit ? velocity * (limit / MathF.Sqrt(squared)) : velocity;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Churn(float seconds)
    {
        for (var i = 0; i < liveCount; i++)
        {
            ref var particle = ref particles[live[i]];
            var jolt = float.MaxNative(Vector2.Distance(particle.Velocity, startVelocities[i]) - FoamlessJolt, 0);
            particle.Foam = float.ClampNative(particle.Foam + jolt * FoamPerJolt - FoamFadePerSecond * seconds, 0, 1);
        }
    }
}
