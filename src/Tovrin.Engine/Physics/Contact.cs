using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Physics;

/// <summary>Two solid colliders in touch, as one of them sees it. An ended contact keeps its last points.</summary>
public readonly struct Contact
{
    internal const int MostPoints = 6;

    private readonly PointBuffer points;
    private readonly int count;

    internal Contact(Collider own, Collider other, ReadOnlySpan<ContactPoint> found, int facing)
    {
        (Own, Other, count) = (own, other, found.Length);
        RelativeVelocity = (other.Body?.StepVelocity ?? default) - (own.Body?.StepVelocity ?? default);
        for (var i = 0; i < count; i++)
            points[i] = found[i] with { Normal = found[i].Normal * facing };
    }

    public Collider Own { get; }
    public Collider Other { get; }

    [UnscopedRef]
    public ReadOnlySpan<ContactPoint> Points => points[..count];

    public Vector2 Point => points[0].Position;
    public Vector2 Normal => points[0].Normal;

    /// <summary>How the other collider moved against this one as the step began, before any impact slowed them.</summary>
    public Vector2 RelativeVelocity { get; }

    [InlineArray(MostPoints)]
    private struct PointBuffer
    {
        private ContactPoint first;
    }
}
