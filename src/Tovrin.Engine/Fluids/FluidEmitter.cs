namespace Tovrin.Engine.Fluids;

/// <summary>
/// A body of liquid or gas under a <see cref="FluidSolver"/>. It pours once, straight into the basin where it stands.
/// </summary>
public sealed class FluidEmitter : Component
{
    private ParticleSlots? slots;
    private bool hasEmitted;

    public required FluidBlueprint Blueprint { get; set; }

    /// <summary>At 0 an emitter that has yet to pour holds back.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Raised for each particle that dies, with the place where it was.</summary>
    public Signal<Vector2> OnKill { get; } = new();

    public ParticleSlots Slots => slots ??= Join();

    public override string ToString() => Entity.Name;

    /// <summary>Gives every slot one life. After this the emitter pours no more by itself.</summary>
    public void SetAllLives(float seconds)
    {
        hasEmitted = true;
        for (var slot = 0; slot < Slots.Count; slot++)
            Slots.SetLife(slot, seconds);
    }

    /// <summary>Puts every particle on one point, from which they spread.</summary>
    public void PlaceAll(Vector2 position)
    {
        for (var slot = 0; slot < Slots.Count; slot++)
            Slots.Place(slot, position);
    }

    internal void Emit(FluidWorld world)
    {
        if (hasEmitted || Speed <= 0 || !IsLive)
            return;
        BasinFiller.Fill(world, Slots, Entity.Position);
        SetAllLives(float.PositiveInfinity);
    }

    internal override void OnAttach()
    {
        if (Entity.GetInParents<FluidSolver>() != null)
            Slots.IsSuspended = false;
    }

    internal override void OnDetach() => slots?.IsSuspended = true;

    private ParticleSlots Join()
    {
        var solver = Entity.GetInParents<FluidSolver>()
            ?? throw new InvalidOperationException($"{Entity} lies under no fluid solver");
        var joined = solver.Add(this);
        joined.Killed += OnKill.Raise;
        return joined;
    }
}
