/*
 * Sells a fixed number of lives by one of two paths, coins or a rewarded ad, and both grant
 * through LifeController before hiding the window found among the parents.
 */
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.Economy.Lives;

/// <summary>One offer of lives: for coins, or for an ad.</summary>
public sealed class UI_HealthUpButton : Component
{
    public int healthQuant = 3;

    /// <summary>The price in stored coins.</summary>
    public int coinsCost = 200;

    public Label? healthText;
    public Label? coinsText;
    public UI_RewardAdButton? rewardAdButton;

    private UI_HealthUpPanelContainer? parentPanel;

    public void HealthUpForCoins()
    {
        var wallet = ResourcesController.Get;
        // Both sides are in stored coins, not the form shown on the label. A balance equal to the
        // price is enough: with a cost of 200, 200 buys and 199 leads to the request for coins.
        if (wallet.GetResourceWithBlock(ResourceType.COIN) < coinsCost)
        {
            ResourcesController.AskForCoins();
            return;
        }
        wallet.AddResource(ResourceType.COIN, -coinsCost, free: true, "Buy Health");
        // The lives must come before Hide, which the container refuses while it holds a level and
        // no life is left.
        LifeController.Get.AddLife(healthQuant, "Coins", coinsCost);
        parentPanel?.Hide();
    }

    protected override void OnCreate()
    {
        coinsText?.Text = $"{ResourcesController.Shown(ResourceType.COIN, coinsCost)}";
        healthText?.Text = $"+{healthQuant}";
        parentPanel = Entity.GetInParents<UI_HealthUpPanelContainer>();
        rewardAdButton?.Init("Health", healthQuant, HealthUpForAd, null);
    }

    private void HealthUpForAd()
    {
        LifeController.Get.AddLife(healthQuant, "AD", 0);
        AnalyticController.Get.PlayerAddHealth("health_up_panel");
        parentPanel?.Hide();
    }
}
