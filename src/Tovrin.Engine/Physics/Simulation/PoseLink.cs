/*
 * Remembers the pose on which entity and body last agreed, so that ReadFrom moves the body only if
 * the entity has left it; nothing is agreed at first, so the first ReadFrom writes.
 */
namespace Tovrin.Engine.Physics;

/// <summary>Keeps an entity and a library body at one pose, whichever of them was moved.</summary>
internal sealed class PoseLink(NativeBody body)
{
    private (Vector2 Position, float Rotation)? agreed;

    public bool EntityMoved(Entity entity) => agreed != (entity.Position, entity.Rotation);

    public void ReadFrom(Entity entity)
    {
        if (!EntityMoved(entity))
            return;
        agreed = (entity.Position, entity.Rotation);
        body.SetTransform(entity.Position.ToNative(), float.DegreesToRadians(entity.Rotation));
        body.Stir();
    }

    public void WriteTo(Entity entity)
    {
        entity.Position = body.Position.ToVector();
        if (!body.FixedRotation || body.AngularVelocity != 0)
            entity.Rotation = float.RadiansToDegrees(body.Rotation);
        // Without this the next ReadFrom would take the simulation's own move for an outside one.
        agreed = (entity.Position, entity.Rotation);
    }
}
