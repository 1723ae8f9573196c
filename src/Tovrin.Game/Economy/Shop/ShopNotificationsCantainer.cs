using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Economy.Shop;

/// <summary>A mark on the way into the shop, on while the strange chest waits to be opened.</summary>
public sealed class ShopNotificationsCantainer : Component
{
    public Entity? ChestNotofocation;

    protected override void OnStart() => UpdateChestCharged();

    protected override void OnEnable()
    {
        WhileEnabled(RewardManager.OnStrangeChestCharged, UpdateChestCharged);
        WhileEnabled(RewardManager.OnStartChargeStrangeChest, UpdateChestCharged);
    }

    private void UpdateChestCharged() => ChestNotofocation?.SetActive(!RewardManager.Get.strangeChestIsCharging);
}
