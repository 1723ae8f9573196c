namespace Tovrin.Game.Mechanisms.Lasers;

/// <summary>A mirror that reflects beams or, given an <see cref="OtherSide"/>, the way into a portal.</summary>
public sealed class LaserMirror : Component
{
    public Entity? OtherSide;

    /// <summary>Where and which way a beam goes on that has hit it.</summary>
    public (Vector2 Start, Vector2 Direction) Redirect(Hit hit, Vector2 incoming) => OtherSide == null
        ? (hit.Point, Vector2.Reflect(incoming, hit.Normal))
        : (OtherSide.ToWorld(Entity.ToLocal(hit.Point)), -incoming.Rotated(OtherSide.Rotation - Entity.Rotation));
}
