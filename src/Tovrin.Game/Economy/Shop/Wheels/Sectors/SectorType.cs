namespace Tovrin.Game.Economy.Shop.Wheels.Sectors;

/// <summary>What a sector of the wheel of fortune pays.</summary>
public enum SectorType
{
    None,
    Coins,
    Lifes,
    Hints,
    Skips,
}
