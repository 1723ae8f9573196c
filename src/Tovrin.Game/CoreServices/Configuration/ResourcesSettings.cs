using Tovrin.Game.Economy.Shop.Market;

namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The goods of the shop's daily counters.</summary>
public sealed class ResourcesSettings
{
    public List<BlackMarket.Item> blackMarketItems = [];
}
