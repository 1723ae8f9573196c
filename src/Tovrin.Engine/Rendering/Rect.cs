/*
 * Holds upright rectangles with y pointing up and works out edges, corners and centre from the
 * four stored numbers at each read; Between sorts its corners, while the constructors take a size
 * as given.
 */
namespace Tovrin.Engine.Rendering;

/// <summary>An upright rectangle given by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    /// <summary>
    /// The corners may come in any order: (3, 1) and (1, 4) give X 1, Y 1, width 2, height 3.
    /// </summary>
    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// Needs at least one point, since the first seeds both extremes; an empty span throws.
    /// </summary>
    public static Rect Enclosing(ReadOnlySpan<Vector2> points)
    {
        Vector2 min = points[0], max = points[0];
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return Between(min, max);
    }

    /// <summary>
    /// Points on an edge count as inside, unlike in Overlaps, where rectangles that only share an
    /// edge do not meet.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    public Rect Inflated(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The whole pixels that it touches within a clip, for a rectangle of pixels.</summary>
    internal Rect WholePixelsWithin(Rect clip)
    {
        var min = Vector2.Max(Floor(Min), Floor(clip.Min));
        var max = Vector2.Min(Ceiling(Max), Ceiling(clip.Max));
        // Where the two lie apart, max falls below min, so the size is held at zero instead of
        // going negative.
        return new Rect(min, Vector2.Max(max - min, default));
    }

    /// <summary>
    /// Rounds down below zero too, so -0.5 becomes -1 and the touched pixel stays covered.
    /// </summary>
    private static Vector2 Floor(Vector2 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y));

    private static Vector2 Ceiling(Vector2 point) => new(MathF.Ceiling(point.X), MathF.Ceiling(point.Y));

    /// <summary>The smallest upright rectangle around this one once it is transformed.</summary>
    public Rect Transformed(in Matrix3x2 m) => Around(
        Vector2.Transform(Center, m),
        Vector2.Abs(new Vector2(m.M11, m.M12) * Width) + Vector2.Abs(new Vector2(m.M21, m.M22) * Height));
}
