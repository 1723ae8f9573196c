/*
 * While enabled, answers the solver's collision signal by looking through its contacts for a
 * particle that touches the first entry of WaterTriggers. The emitter that owns the particle
 * decides the outcome in React, and other liquids are passed over. The scan ends at the first
 * contact that reacts, so one signal brings at most one reaction.
 */
using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>
/// A hand-made reaction: lava that reaches a trigger swaps itself and the water for rocks, and acid there taints the water.
/// </summary>
public sealed class WaterWithLava : Component
{
    private const float TouchingGap = 0.001f;
    private const float TaintedSpeed = 2;

    public required FluidSolver Solver;
    public FluidEmitter? Lava, Water, Acid, Rocks, WaterAcid;
    public List<BoxCollider> WaterTriggers = [];

    protected override void OnEnable() => WhileEnabled(Solver.OnCollision, Solver_OnCollision);

    private void Solver_OnCollision()
    {
        if (Core.CurrentState != CoreState.Play || WaterTriggers is not [var trigger, ..])
            return;
        foreach (ref readonly var contact in Solver.Contacts)
        {
            if (contact.Distance < TouchingGap && Solver.ColliderOf(contact)?.Entity == trigger.Entity
                && React(contact.Particle, trigger))
                return;
        }
    }

    private bool React(int particle, Collider trigger)
    {
        var emitter = Solver.EmitterOf(particle);
        if (emitter == Lava)
        {
            Lava.Entity.SetActive(false);
            Water?.Entity.SetActive(false);
            Rocks?.Entity.SetActive(true);
            trigger.Entity.SetActive(false);
        }
        else if (emitter == Acid)
        {
            // Turns the solver's particle index into the emitter's own slot: if slot 0 sits at
            // solver index 200, particle 205 is slot 5.
            Acid.Slots.SetLife(particle - Acid.Slots.SolverIndex(0), 0);
            Acid.Speed = 0;
            WaterAcid?.Speed = TaintedSpeed;
        }
        return emitter == Lava || emitter == Acid;
    }
}
