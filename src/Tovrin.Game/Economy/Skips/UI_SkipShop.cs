/*
 * Sells skips in two ways and leaves the counting to SkipController. OnCreate sets the offers and
 * their labels once, as they depend on the store and on fixed amounts, while OnLateFrame follows
 * the cooldown. The ad button grants through AddSkipsByAd, and the coin offer through
 * GetSkipsBySoft.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Configuration;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;

namespace Tovrin.Game.Economy.Skips;

/// <summary>The window that offers more skips: for an ad or, in the stores without ads, for coins.</summary>
public sealed class UI_SkipShop : Component
{
    public required Label T_PlusByAD;
    public required Label T_SoftPrice;
    public required Label T_SoftAmount;
    public Entity[] adObjects = [];
    public Entity[] softObjects = [];
    public required UI_RewardAdButton rewardAdButton;

    /// <summary>Stands in the ad button's place while its cooldown runs.</summary>
    public required Entity cooldown;

    public required Label cooldownText;

    private static SkipController Skips => SkipController.Get;

    public void GetSkipsBySoft()
    {
        var wallet = ResourcesController.Get;
        // Both sides are in stored coins; only the price label goes through Shown. A balance equal
        // to the price is enough.
        if (wallet.GetResource(ResourceType.COIN) < Skips.GetSoftCost())
        {
            ResourcesController.AskForCoins();
            return;
        }

        // Granted first, so that the save which follows the payment holds both.
        Skips.AddSkips(Skips.GetAddQuantityBySoft());
        // The price is passed as a negative amount, so the wallet is lowered by the same call that
        // adds to it.
        wallet.AddResource(ResourceType.COIN, -Skips.GetSoftCost(), free: true, "Skip_Panel");
    }

    protected override void OnCreate()
    {
        var store = GlobalConfigs.Get.storeInfo;
        foreach (var part in adObjects)
            part.SetActive(store.AdsIsOn);
        // Tested apart from AdsIsOn, so the coin offer depends on the store type alone.
        foreach (var part in softObjects)
            part.SetActive(store.storeType is StoreType.CHINA or StoreType.PREMIUM);
        T_PlusByAD.Text = $"+ {Skips.GetAddQuantityByAd()}";
        T_SoftAmount.Text = $"+ {Skips.GetAddQuantityBySoft()}";
        T_SoftPrice.Text = $"{ResourcesController.Shown(ResourceType.COIN, Skips.GetSoftCost())}";
        rewardAdButton.Init("Skip_Level", 1, Skips.AddSkipsByAd, null);
    }

    protected override void OnLateFrame()
    {
        // Read anew each frame instead of waiting for OnAdCanWatch, so the button and the
        // countdown swap places even when the window opens in the middle of a cooldown.
        rewardAdButton.Entity.SetActive(Skips.canWatchAD);
        cooldown.SetActive(!Skips.canWatchAD);
        if (!Skips.canWatchAD)
            cooldownText.Text = RewardManager.UpdateTimer((float)Skips.AdRemainTimer);
    }
}
