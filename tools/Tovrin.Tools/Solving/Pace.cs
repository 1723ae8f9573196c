namespace Tovrin.Tools.Solving;

/// <summary>A kind of player, by how long he looks at the level before each move.</summary>
public sealed record Pace(string Name, float Seconds)
{
    public static readonly Pace Hasty = new("hasty", 0.3f);
    public static readonly Pace Patient = new("patient", 5);
}
