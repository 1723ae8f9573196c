using Tovrin.Engine.Physics;

namespace Tovrin.Tools.Roaming;

/// <summary>How much of everything there is. A leak shows as a difference between two moments that should be alike.</summary>
public readonly record struct Census(int Entities, int Listeners, int Bodies, int Colliders, long Bytes)
{
    public static Census Take() => new(World.EntityCount, HeadlessGame.ListenerCount, PhysicsWorld.BodyCount,
        PhysicsWorld.Colliders.Count, GC.GetTotalMemory(forceFullCollection: true));
}
