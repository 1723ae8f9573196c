using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>What the ad chest holds, and how many ads fill it.</summary>
public sealed class AdChestSettings
{
    /// <summary>The chest's contents; coins in stored units.</summary>
    public List<ResPack> resources = [];

    [Within(1, 1000)] public int adsQuantToCollect = 5;
}
