/*
 * Makes one two-cornered Convex per pair of neighbouring points, so three points give two pieces
 * and fewer than two give none; the larger scale axis stretches the radius.
 */
namespace Tovrin.Engine.Physics;

/// <summary>A line through points, thin or grown by a radius.</summary>
public sealed class EdgeCollider : Collider
{
    public Vector2[] Points { get; set => Change(ref field, value); } = [];
    public float Radius { get; set => Change(ref field, value); }

    internal override void Trace(Matrix3x2 transform, List<Convex> pieces)
    {
        var scale = ScaleOf(transform);
        for (var i = 1; i < Points.Length; i++)
            pieces.Add(new Convex(Points.AsSpan(i - 1, 2), transform, Radius * MathF.Max(scale.X, scale.Y)));
    }
}
