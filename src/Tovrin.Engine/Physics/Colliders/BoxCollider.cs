/*
 * Supplies a collider's shape as one convex box; setting a different Size raises the collider's
 * Revision.
 */
namespace Tovrin.Engine.Physics;

/// <summary>A rectangle centred on its offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    internal override void Trace(Matrix3x2 transform, List<Convex> pieces) => pieces.Add(Convex.Box(Size, transform));
}
