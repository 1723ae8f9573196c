/*
 * Offers two ways to open the dungeon door and sends both to CastleController.UnlockDungeonDoor,
 * with false for coins and true from the ad button's reward.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;

namespace Tovrin.Game.Castle.Dungeon;

/// <summary>What the locked dungeon door asks: its price in coins, or a rewarded ad.</summary>
public sealed class RatDoorLockedPanel : Component
{
    private const string AdReward = "AD_forUnlockDungeonDoorSofi";

    public required Label price;
    public List<Entity> adObjects = [];
    public UI_RewardAdButton? rewardAdButton;

    public void PayWithCoins() => CastleController.UnlockDungeonDoor(false);

    protected override void OnCreate()
    {
        if (!GlobalConfigs.Get.storeInfo.AdsIsOn)
            foreach (var shown in adObjects)
                shown.SetActive(false);
        rewardAdButton?.Init(AdReward, 1, () => CastleController.UnlockDungeonDoor(true));
    }

    protected override void OnEnable()
    {
        // Worked out on each enable: a price of 50 with a multiplier of 5 reads 250, while the
        // wallet is charged the stored 50.
        price.Text = $"{CastleController.RatsDoorPrice * ResourcesController.coinsMultiplier}";
        rewardAdButton?.StartSettings();
    }
}
