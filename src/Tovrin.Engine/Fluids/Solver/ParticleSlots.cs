using System.Runtime.CompilerServices;
namespace Tovrin.Engine.Fluids;

/// <summary>A run of particle slots of one material. Slots keep their solver index; the living are packed to the front.</summary>
public sealed class ParticleSlots
{
    private readonly FluidWorld world;
    private readonly int first;

    internal ParticleSlots(FluidWorld world, int first, int count, FluidMaterial material, Vector2 home)
    {
        (this.world, this.first, Count, Material) = (world, first, count, material);
        Particles.Fill(Fresh(home));
    }

    /// <summary>Raised in the step that removes a particle, with the place where it was.</summary>
    public event Action<Vector2>? Killed;

    public int Count { get; }

    public FluidMaterial Material { get; }

    /// <summary>The particles that took part in the last step.</summary>
    public int LiveCount { get; private set; }

    /// <summary>From 0 to 1: how hard the liquid is splashing.</summary>
    public float Churn
    {
        get
        {
            var foam = 0f;
            foreach (ref readonly var particle in Particles)
                foam += particle.Foam;
            return foam / Count;
        }
    }

    /// <summary>Keeps the particles out of the steps without killing them.</summary>
    internal bool IsSuspended { get; set; }

    internal Span<FluidParticle> Particles => world.Particles.Slice(first, Count);

    public int SolverIndex(int slot) => first + slot;

    public Vector2 Position(int slot) => Particles[slot].Position;

    public Vector2 Velocity(int slot) => Particles[slot].Velocity;

    public float Tag(int slot) => Particles[slot].Tag;

    /// <summary>Seconds left; 0 for a slot that is dead or was never emitted.</summary>
    public float Life(int slot) => Particles[slot].Life;

    /// <summary>0 kills the particle in the next step; anything more revives a dead slot where it lies.</summary>
    public void SetLife(int slot, float seconds) => Particles[slot].Life = seconds > 0 ? seconds : 0;

    public void SetTag(int slot, float tag) => Particles[slot].Tag = Finite(tag);

    public void SetViscosity(int slot, float viscosity) => Particles[slot].Viscosity = Math.Clamp(Finite(viscosity), 0, 1);

    /// <summary>Has the particle drawn in its liquid's stain colour from now on.</summary>
    public void Stain(int slot) => Particles[slot].Stain = 1;

    /// <summary>Puts a particle somewhere, at rest. Any number may share a point: they spread calmly.</summary>
    public void Place(int slot, Vector2 position)
    {
        ref var particle = ref Particles[slot];
        particle.Position = particle.Previous = new(Finite(position.X), Finite(position.Y));
        particle.Velocity = Vector2.Zero;
    }

    /// <summary>Ages the particles and moves the last living one into the slot of each that has died.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Age(float dt)
    {
        for (var slot = Count - 1; slot >= 0; slot--)
        {
            ref var particle = ref Particles[slot];
            var wasLive = particle.IsLive;
            particle.Life = MathF.Max(particle.Life - dt, 0);
            particle.IsLive = particle.Life > 0 && !IsSuspended;
            if (particle.IsLive != wasLive)
                LiveCount += wasLive ? -1 : 1;
            if (wasLive && particle.Life == 0)
                Remove(slot);
        }
    }

    private void Remove(int slot)
    {
        var particles = Particles;
        var place = particles[slot].Position;
        var last = Count - 1;
        while (last > slot && !particles[last].IsLive)
            last--;

        particles[slot] = particles[last];
        particles[last] = Fresh(particles[last].Position);
        Killed?.Invoke(place);
    }

    private FluidParticle Fresh(Vector2 position) => new()
    {
        Position = position,
        Previous = position,
        Tag = Material.Tag,
        Viscosity = Math.Clamp(Material.Viscosity, 0, 1),
        GravityScale = Material.GravityScale,
    };

    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A finite number is needed.");
}
