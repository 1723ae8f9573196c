using Tovrin.Game.Economy.Shop.Market;
using Tovrin.Game.Economy.Shop.Wheels;

namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The goods of the shop's daily counters, and the prizes of its lucky reels.</summary>
public sealed class ResourcesSettings
{
    public List<BlackMarket.Item> blackMarketItems = [];
    public List<WheelOfFortune.Item> wheelOfFortuneItems = [];
}
