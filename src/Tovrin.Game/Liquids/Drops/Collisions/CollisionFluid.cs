/*
 * Listens to the solver's collision signal while enabled and writes to the log, changing nothing
 * in the simulation.
 */
namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>Logs, for a developer, when lava touches another particle and when liquid touches one collider.</summary>
public sealed class CollisionFluid : Component
{
    private const float TouchingGap = 0.001f;

    public required CapsuleCollider targetCollider;
    public FluidEmitter? Lava, Gold;

    private FluidSolver Solver => Get<FluidSolver>()!;

    protected override void OnEnable() => WhileEnabled(Solver.OnCollision, Solver_OnCollision);

    private void Solver_OnCollision()
    {
        // The cheap tests come first, so emitters are compared with the lava only when verbose
        // logging is on and a lava emitter is set.
        if (Log.IsVerbose && Lava != null
            && Solver.Emitters.Any(other => other != Lava && Solver.Touch(Lava, other, TouchingGap)))
            Log.Info("Gold In Lava");

        foreach (ref readonly var contact in Solver.Contacts)
        {
            // Contacts at a gap of 0.001 or more are skipped. Entities are compared, so another
            // collider on the target's entity counts too.
            if (contact.Distance >= TouchingGap || Solver.ColliderOf(contact)?.Entity != targetCollider.Entity)
                continue;
            Log.Info("Collision with player");
            if (Solver.EmitterOf(contact.Particle) is var emitter && (emitter == Lava || emitter == Gold))
                Log.Info(emitter == Lava ? "this is Lava" : "this is Gold");
        }
    }
}
