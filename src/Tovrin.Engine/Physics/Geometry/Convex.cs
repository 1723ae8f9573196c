/*
 * Answers nearest-point, overlap and cast questions about a small shape whose transformed corners
 * and bounds are worked out once, in the constructor. The methods walk the corners as a ring,
 * where this[i + 1] wraps to the first, so circles, two-cornered shapes and polygons share one
 * loop. The signs in ClosestPoint and Cast rely on the counter-clockwise order that the
 * constructor keeps.
 */
using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Physics;

/// <summary>Corners grown by a radius: one makes a circle, two a capsule or an edge, more a counter-clockwise polygon.</summary>
public readonly struct Convex
{
    public const int MostCorners = 8;

    private readonly Corners corners;

    /// <summary>Takes the corners through a transform, which may mirror them.</summary>
    public Convex(ReadOnlySpan<Vector2> points, Matrix3x2 transform, float radius = 0)
    {
        (Count, Radius) = (points.Length, radius);
        // A mirroring transform turns the winding round, so the corners are read backwards to stay
        // counter-clockwise.
        var mirrored = Count > 2 && transform.GetDeterminant() < 0;
        var bounds = Bounds.Empty;
        for (var i = 0; i < Count; i++)
        {
            var corner = corners[i] = Vector2.Transform(points[mirrored ? Count - 1 - i : i], transform);
            bounds = bounds.With(new Bounds(corner - new Vector2(radius), corner + new Vector2(radius)));
        }
        Bounds = bounds;
    }

    public int Count { get; }
    public float Radius { get; }
    public Bounds Bounds { get; }

    /// <summary>A corner; the index wraps round.</summary>
    public Vector2 this[int index] => corners[index % Count];

    public static Convex Circle(Vector2 center, float radius) => new([center], Matrix3x2.Identity, radius);

    public static Convex Box(Vector2 size, Matrix3x2 transform)
    {
        var half = Vector2.Abs(size) / 2;
        return new Convex([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)], transform);
    }

    /// <summary>The point of this shape that is nearest to a given one, which is that point itself if it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        // Only a polygon has an inside; the point must then lie strictly left of each side to keep
        // the flag.
        var (nearest, least, inside) = (point, float.MaxValue, Count > 2);
        for (var i = 0; i < Count; i++)
        {
            var (from, side) = (this[i], this[i + 1] - this[i]);
            inside &= Cross(side, point - from) > 0;
            // A circle's one side runs from its corner to itself, and dividing by its zero length
            // would give NaN.
            var along = side == Vector2.Zero ? 0 : Maths.Clamp01(Vector2.Dot(point - from, side) / side.LengthSquared());
            var candidate = from + side * along;
            if (Vector2.DistanceSquared(candidate, point) is var distance && distance < least)
                (nearest, least) = (candidate, distance);
        }
        return inside ? point : Maths.MoveTowards(nearest, point, Radius);
    }

    /// <summary>
    /// Two boxes crossed like a plus have no corner in each other, so sides are tested too, after
    /// the cheap box test.
    /// </summary>
    public bool Overlaps(in Convex other) =>
        Bounds.Overlaps(other.Bounds) && (ReachesCornerOf(other) || other.ReachesCornerOf(this) || Crosses(other));

    /// <summary>How far a circle from outside travels in a unit direction until it touches; infinite for a miss.</summary>
    public float Cast(Vector2 origin, Vector2 direction, float radius, out Vector2 normal)
    {
        var (least, reach) = (float.PositiveInfinity, Radius + radius);
        normal = -direction;
        for (var i = 0; i < Count; i++)
        {
            var (offset, side) = (this[i] - origin, this[i + 1] - this[i]);
            // A two-cornered shape is walked there and back, which gives it an outward normal on
            // both faces.
            var outward = new Vector2(side.Y, -side.X).Normalized();
            if (Vector2.Dot(outward, direction) is < 0 and var approach)
            {
                // With a face 5 ahead, facing back, and a reach of 1, this is (-5 + 1) / -1 = 4.
                var distance = (Vector2.Dot(offset, outward) + reach) / approach;
                var along = Vector2.Dot(direction * distance - offset, side);
                if (distance >= 0 && distance < least && along >= 0 && along <= side.LengthSquared())
                    (least, normal) = (distance, outward);
            }

            var miss = Cross(direction, offset);
            // Treats the corner as a circle of radius reach: for an offset of (10, 3), a direction
            // along x and a reach of 5, the distance is 10 - 4 = 6 and the normal (-0.8, -0.6).
            if (reach > 0 && MathF.Abs(miss) <= reach)
            {
                var distance = Vector2.Dot(offset, direction) - MathF.Sqrt(reach * reach - miss * miss);
                if (distance >= 0 && distance < least)
                    (least, normal) = (distance, (direction * distance - offset) / reach);
            }
        }
        return least;
    }

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// A negative product puts a and b strictly on opposite sides; a mere touch gives 0 and is left
    /// to ReachesCornerOf.
    /// </summary>
    private static bool Straddles(Vector2 from, Vector2 to, Vector2 a, Vector2 b) =>
        Cross(to - from, a - from) * Cross(to - from, b - from) < 0;

    private bool ReachesCornerOf(in Convex other)
    {
        for (var i = 0; i < other.Count; i++)
        {
            if (Vector2.Distance(ClosestPoint(other[i]), other[i]) <= other.Radius)
                return true;
        }
        return false;
    }

    private bool Crosses(in Convex other)
    {
        for (var i = 0; i < Count; i++)
        {
            for (var j = 0; j < other.Count; j++)
            {
                if (Straddles(this[i], this[i + 1], other[j], other[j + 1])
                    && Straddles(other[j], other[j + 1], this[i], this[i + 1]))
                    return true;
            }
        }
        return false;
    }

    [InlineArray(MostCorners)]
    private struct Corners
    {
        private Vector2 first;
    }
}
