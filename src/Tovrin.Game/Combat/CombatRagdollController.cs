using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Combat;

/// <summary>Lets a creature collapse, or fall to pieces, by way of the <see cref="Ragdoll"/> beside it.</summary>
public sealed class CombatRagdollController : Component
{
    private const float BurstSpeed = 3;
    private const float WeakestBurst = 0.3f;

    public bool ragdollAtStart;
    public bool disconnectAllBodies;

    /// <summary>Throws the disconnected parts outwards.</summary>
    public bool explode;

    public float angularDrag = 0.325f;
    public float drag = 0.15f;

    private Ragdoll Ragdoll => Get<Ragdoll>()!;

    /// <summary>A ragdoll is never switched back, so false does nothing.</summary>
    public void SetRagdollEnabled(bool isEnabled)
    {
        if (!isEnabled)
            return;
        Ragdoll.Apply();
        if (!disconnectAllBodies)
            return;

        foreach (var part in Ragdoll.Parts)
        {
            (part.AngularDrag, part.Drag) = (angularDrag, drag);
            part.Get<Hinge>()?.Enabled = false;
            var outwards = (part.Entity.Position - Entity.Position).Normalized();
            if (explode)
                part.Velocity = outwards * BurstSpeed * Chance.Range(WeakestBurst, 1);
        }
    }

    /// <summary>Throws the parts away from a point in the next frame, by when the ragdoll exists.</summary>
    public void AddExplosionForce(Vector2 position, float radius, float force) => Run(After(Wait.Frame, () =>
    {
        foreach (var part in Ragdoll.Parts)
        {
            var away = part.Entity.Position - position;
            part.Entity.SetParent(LevelLoader.GarbageParent ?? Entity, keepWorldPose: true);
            part.Entity.Layer = Layers.Named("NotCollideWithAlive");
            part.Velocity = away.Normalized() * force * (radius - away.Length() / radius);
        }
    }));

    protected override void OnStart() => SetRagdollEnabled(ragdollAtStart);
}
