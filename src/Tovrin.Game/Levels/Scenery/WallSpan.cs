namespace Tovrin.Game.Levels.Scenery;

/// <summary>One straight stretch of a wall, lengthened so that it closes the corners with its neighbours.</summary>
/// <param name="From">The start of its centre line.</param>
/// <param name="Angle">The way it runs, in degrees.</param>
/// <param name="Length">The length of the centre line.</param>
/// <param name="Covered">How much of its start lies inside the stretch before it.</param>
public readonly record struct WallSpan(Vector2 From, float Angle, float Length, float Covered)
{
    private const float SquareTurn = 72;

    public Vector2 Center => At(Length / 2);

    /// <summary>Whether it is nearer to level than to upright.</summary>
    public bool Lies => MathF.Abs(Maths.Direction(Angle).X) > 0.7f;

    public Vector2 At(float distance) => From + Maths.Direction(Angle) * distance;

    /// <summary>The stretches along a row of points, which is a ring if it ends where it began.</summary>
    public static IEnumerable<WallSpan> Along(Vector2[] points, float thickness)
    {
        int count = points.Length - 1;
        bool isRing = count > 2 && points[0] == points[^1];
        for (int i = 0; i < count; i++)
        {
            float? before = i > 0 || isRing ? Turn(i - 1) : null;
            float? after = i < count - 1 || isRing ? Turn(i) : null;
            var (lead, angle) = (Overshoot(before), Heading(i));
            yield return new WallSpan(
                points[i] - Maths.Direction(angle) * lead, angle,
                lead + Vector2.Distance(points[i], points[i + 1]) + Overshoot(after), before > SquareTurn ? thickness : 0);
        }

        float Heading(int i) => (points[(i + count) % count + 1] - points[(i + count) % count]).Angle();

        float Turn(int i) => MathF.Abs(Maths.DeltaAngle(Heading(i), Heading(i + 1)));

        float Overshoot(float? turn) => thickness / 2 * MathF.Tan(float.DegreesToRadians(MathF.Min(turn ?? 90, 90)) / 2);
    }
}
