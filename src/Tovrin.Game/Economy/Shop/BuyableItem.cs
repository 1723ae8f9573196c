namespace Tovrin.Game.Economy.Shop;

/// <summary>How many things a shop tile gives, and for how many stored coins.</summary>
public sealed class BuyableItem
{
    public int price;
    public int itemsCount;
}
