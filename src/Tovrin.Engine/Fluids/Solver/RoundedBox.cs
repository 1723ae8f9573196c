using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Fluids;

/// <summary>A box grown by a radius. With no height it is a capsule or an edge, and with no size a circle.</summary>
/// <param name="Center">In world units.</param>
/// <param name="Axis">The unit direction of the box's width.</param>
/// <param name="HalfSize">Without the radius.</param>
/// <param name="Radius">Added all round.</param>
public readonly record struct RoundedBox(Vector2 Center, Vector2 Axis, Vector2 HalfSize, float Radius = 0)
{
    /// <summary>Half the size of the upright box around this one.</summary>
    public Vector2 Extent => Vector2.Abs(Axis) * HalfSize.X + Vector2.Abs(Across) * HalfSize.Y + new Vector2(Radius);

    public bool IsFinite => float.IsFinite(Center.X + Center.Y + Axis.X + Axis.Y + HalfSize.X + HalfSize.Y + Radius);

    private Vector2 Across => new(-Axis.Y, Axis.X);

    public static RoundedBox Circle(Vector2 center, float radius) => new(center, Vector2.UnitX, Vector2.Zero, radius);

    public static RoundedBox Capsule(Vector2 from, Vector2 to, float radius)
    {
        var length = Vector2.Distance(from, to);
        return length > 0 ? new((from + to) / 2, (to - from) / length, new(length / 2, 0), radius) : Circle(from, radius);
    }

    /// <summary>The distance from the surface to a point, negative inside, and the way out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Distance(Vector2 point, out Vector2 normal)
    {
        var offset = point - Center;
        var local = new Vector2(offset.X * Axis.X + offset.Y * Axis.Y, offset.Y * Axis.X - offset.X * Axis.Y);
        var beyond = Vector2.Abs(local) - HalfSize;
        float distance;
        if (beyond.X > 0 && beyond.Y > 0)
            normal = beyond / (distance = MathF.Max(beyond.Length(), float.Epsilon));
        else
            (distance, normal) = beyond.X > beyond.Y ? (beyond.X, Vector2.UnitX) : (beyond.Y, Vector2.UnitY);

        normal = Axis * MathF.CopySign(normal.X, local.X) + Across * MathF.CopySign(normal.Y, local.Y);
        return distance - Radius;
    }

    /// <summary>This box part of the way to another pose.</summary>
    public RoundedBox Towards(in RoundedBox other, float share)
    {
        var axis = Axis == other.Axis ? Axis : Vector2.Normalize(Vector2.Lerp(Axis, other.Axis, share));
        return other with { Center = Center + (other.Center - Center) * share, Axis = axis };
    }
}
