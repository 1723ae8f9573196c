namespace Tovrin.Game.Combat.Rats;

/// <summary>One kind of small rat and its cumulative spawn threshold in [0, 1].</summary>
public sealed class RandomRat
{
    public required Template rat;
    public float spawnChance = 0.1f;
}
