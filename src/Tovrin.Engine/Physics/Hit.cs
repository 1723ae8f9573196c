namespace Tovrin.Engine.Physics;

/// <summary>Where a cast met a collider's surface, and how far it had travelled.</summary>
public readonly record struct Hit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public Entity Entity => Collider.Entity;
}
