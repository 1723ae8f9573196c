namespace Tovrin.Engine.Basics;

/// <summary>The game's one source of chance, seeded at boot so that a run can be repeated.</summary>
public static class Chance
{
    [KeptAcrossBoots]
    private static Random generator = new(0);

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => generator.NextSingle();

    public static Vector2 InsideCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <summary>A whole number from <paramref name="least"/> up to but excluding <paramref name="limit"/>.</summary>
    public static int Range(int least, int limit) => limit > least ? generator.Next(least, limit) : least;

    public static float Range(float least, float most) => float.Lerp(least, most, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    internal static void Seed(int seed) => generator = new Random(seed);
}
