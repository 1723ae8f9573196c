namespace Tovrin.Engine.Physics;

/// <summary>A circle, which grows with the greater of its entity's two scales.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    internal override void Trace(Matrix3x2 transform, List<Convex> pieces)
    {
        var scale = ScaleOf(transform);
        pieces.Add(Convex.Circle(transform.Translation, Radius * MathF.Max(scale.X, scale.Y)));
    }
}
