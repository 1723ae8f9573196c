using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Skips;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Services.Analytics;

/// <summary>What the player owns at the moment of a report. Coins are in stored units.</summary>
internal static class Balances
{
    public static int Coins => ResourcesController.Get.GetResource(ResourceType.COIN);
    public static int Lives => LifeController.LifeCount;
    public static int Hints => HintController.Get.HintsCount;
    public static int Skips => SkipController.Get.GetQuantity();
}
