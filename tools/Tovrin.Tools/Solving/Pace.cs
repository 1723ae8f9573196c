namespace Tovrin.Tools.Solving;

/// <summary>A kind of player, by how long he looks at the level before each move, counted from 0.</summary>
public sealed record Pace(string Name, Func<int, float> SecondsBefore)
{
    private const float Reflex = 0.3f;
    private const float LongestGlance = 3;

    public static readonly Pace Hasty = new("hasty", move => move == 0 ? 0 : Reflex);
    public static readonly Pace Patient = new("patient", _ => 5);

    /// <summary>Looks for a while first, and then makes about half of his moves in haste, differently for each seed.</summary>
    public static Pace Uneven(int seed)
    {
        var whim = new Random(seed);
        return new("uneven", move => Reflex + (move == 0 || whim.Next(2) == 0 ? LongestGlance * whim.NextSingle() : 0));
    }
}
