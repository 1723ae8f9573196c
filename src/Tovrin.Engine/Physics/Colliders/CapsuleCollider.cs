/*
 * Supplies a collider's shape as one convex piece, a segment between two points thickened by a
 * radius.
 */
namespace Tovrin.Engine.Physics;

/// <summary>A box with two round ends, which lies along its longer side.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector2 Size { get; set => Change(ref field, value); } = new(0.5f, 1);

    internal override void Trace(Matrix3x2 transform, List<Convex> pieces)
    {
        var size = Size * ScaleOf(transform);
        var along = Vector2.TransformNormal(size.X > size.Y ? Vector2.UnitX : Vector2.UnitY, transform).Normalized();
        // At unit scale, 0.5 by 1 gives ends at ±0.25 and radius 0.25, so 1 overall.
        var end = along * MathF.Abs(size.X - size.Y) / 2;
        pieces.Add(new Convex([-end, end], Matrix3x2.CreateTranslation(transform.Translation), MathF.Min(size.X, size.Y) / 2));
    }
}
