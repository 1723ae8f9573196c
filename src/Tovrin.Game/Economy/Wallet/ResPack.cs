using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Skips;

namespace Tovrin.Game.Economy.Wallet;

/// <summary>A reward on its way from whoever grants it to the counter that keeps it. Coins are in stored units.</summary>
public struct ResPack(ResourceType type, int quantity)
{
    public ResourceType type = type;
    [Within(0, ResourcesController.MostCoins)] public int quantity = quantity;

    /// <summary>Grants the reward. The placement names its source for analytics.</summary>
    public readonly void Collect(string placement)
    {
        switch (type)
        {
            case ResourceType.COIN:
                ResourcesController.Get.AddResource(type, quantity, free: true, placement);
                break;
            case ResourceType.LIFE:
                LifeController.Get.AddLife(quantity, placement, price: 0);
                break;
            case ResourceType.HINT:
                HintController.Get.AddHintCount(quantity, free: true, placement);
                break;
            case ResourceType.SKIP:
                SkipController.Get.AddSkips(quantity);
                break;
        }
    }
}
