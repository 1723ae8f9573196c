namespace Tovrin.Game.Liquids;

/// <summary>The kinds of liquid. Each has the number of the layer that its emitters are on.</summary>
public enum LiquidKind
{
    Lava = 9,
    Water = 10,
    Acid = 13,
    Oil = 14,
    Gas = 19,
}
