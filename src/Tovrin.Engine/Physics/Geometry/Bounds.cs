/*
 * Builds boxes by union: Empty has its Min above its Max, so the first With returns the other box
 * unchanged. Boxes that merely touch count as overlapping.
 */
namespace Tovrin.Engine.Physics;

/// <summary>An upright box around a shape.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public static Bounds Empty => new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;

    public Bounds With(Bounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public bool Overlaps(Bounds other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
