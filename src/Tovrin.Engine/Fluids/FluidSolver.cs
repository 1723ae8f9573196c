namespace Tovrin.Engine.Fluids;

/// <summary>Steps the emitters below it among all the colliders of the scene. Disabled, it holds them still.</summary>
public sealed class FluidSolver : Component
{
    private static readonly List<FluidSolver> Running = [];

    private readonly FluidWorld world = new();
    private readonly ObstacleGatherer obstacles = new();
    private readonly List<FluidEmitter> emitters = [];
    private readonly List<FluidEmitter> owners = [];

    /// <summary>Solid colliders on these layers let liquid through. They still stir it and are reported.</summary>
    public LayerMask Porous { get; set; }

    /// <summary>Raised after each step, when <see cref="Contacts"/> are fresh.</summary>
    public Signal OnCollision { get; } = new();

    public ReadOnlySpan<FluidContact> Contacts => world.Contacts;

    public IReadOnlyList<FluidEmitter> Emitters => emitters;

    public FluidEmitter EmitterOf(int solverIndex) => owners[solverIndex];

    /// <summary>The collider that was touched, unless it is gone by now.</summary>
    public Collider? ColliderOf(in FluidContact contact) =>
        obstacles.Colliders[contact.Obstacle] is { IsLive: true } live ? live : null;

    /// <summary>Whether living particles of two emitters come nearer than a gap, surface to surface.</summary>
    public bool Touch(FluidEmitter first, FluidEmitter second, float gap)
    {
        foreach (ref readonly var one in first.Slots.Particles)
        {
            foreach (ref readonly var other in one.IsLive ? second.Slots.Particles : [])
            {
                if (other.IsLive && Vector2.Distance(one.Position, other.Position) < gap + 2 * world.Radius)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether a wall or a mechanism lay across a straight line in the last step.</summary>
    public bool IsWalledOff(Vector2 from, Vector2 to)
    {
        var samples = (int)(Vector2.Distance(from, to) / world.Radius) + 1;
        foreach (var obstacle in world.Obstacles)
        {
            for (var sample = 1f; obstacle.Firmness >= Firmness.Driven && sample <= samples; sample++)
            {
                if (obstacle.To.Distance(Vector2.Lerp(from, to, sample / samples), out _) < 0)
                    return true;
            }
        }
        return false;
    }

    internal static void StepAll()
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].Step();
    }

    internal ParticleSlots Add(FluidEmitter emitter)
    {
        emitters.Add(emitter);
        owners.AddRange(Enumerable.Repeat(emitter, emitter.Blueprint.Count));
        return world.AddSlots(emitter.Blueprint.Count, emitter.Blueprint.Material, emitter.Entity.Position);
    }

    internal override void OnAttach() => Running.Add(this);

    internal override void OnDetach() => Running.Remove(this);

    private void Step()
    {
        world.Gravity = PhysicsWorld.Gravity;
        obstacles.Gather(world.Obstacles, Porous);
        foreach (var emitter in emitters)
            emitter.Emit(world);
        world.Step(Time.Step);
        OnCollision.Raise();
    }
}
