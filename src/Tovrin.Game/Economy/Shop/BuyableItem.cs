namespace Tovrin.Game.Economy.Shop;

/// <summary>What a shop tile sells, how many of it, and for how many stored coins.</summary>
public sealed class BuyableItem
{
    public StoreRewardTaker.StoreItemType storeItemType;
    public int price;
    public int itemsCount;
}
