/*
 * Sells the configured bundle, with the balance checked first and the goods and the charge then
 * applied inside one Store.Together scope. BuyTipsForCoins goes straight to hints, while BuyItem
 * chooses by storeItemType. The ad button shares the hint grant but takes no payment.
 */
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;

namespace Tovrin.Game.Economy.Shop;

/// <summary>A shop tile that sells hints or lives for coins, or gives hints for an ad.</summary>
public sealed class StoreRewardTaker : Component
{
    public enum StoreItemType
    {
        Tips,
        Coins,
        Lifes,
    }

    public BuyableItem buyableItem = new();
    public Label? itemsQuant;
    public Label? price;
    public UI_RewardAdButton? rewardAdButton;

    public void BuyTipsForCoins()
    {
        if (!CanPay())
            return;
        using (Store.Together())
        {
            Grant("Coins");
            Pay("Buy Tips");
        }
    }

    public void BuyItem()
    {
        if (!CanPay())
        {
            Log.Info($"Not enough coins");
            return;
        }
        using (Store.Together())
        {
            // Coins has no case here, so that type passes through with nothing granted and nothing
            // charged.
            switch (buyableItem.storeItemType)
            {
                case StoreItemType.Lifes:
                    LifeController.Get.AddLife(buyableItem.itemsCount, "Coins", buyableItem.price);
                    Pay("Buy Lifes");
                    break;
                case StoreItemType.Tips:
                    Grant("BuyItem");
                    Pay("Buy Tips");
                    break;
            }
        }
    }

    public void ThanksTips(int count) => HintController.Get.AddHintCount(count, free: true, "Thanks");

    protected override void OnCreate()
    {
        itemsQuant?.Text = $"+{buyableItem.itemsCount}";
        price?.Text = $"{ResourcesController.Shown(ResourceType.COIN, buyableItem.price)}";
        // The reward hands over itemsCount hints through Grant, without CanPay or Pay.
        rewardAdButton?.Init("Tips", 1, () => Grant("AD"), null);
    }

    protected override void OnEnable() => rewardAdButton?.StartSettings();

    /// <summary>
    /// More than a test: a balance below the price also calls AskForCoins. With a price of 100, 99
    /// coins ask and return false, and 100 pass.
    /// </summary>
    private bool CanPay()
    {
        if (ResourcesController.Get.GetResource(ResourceType.COIN) >= buyableItem.price)
            return true;
        ResourcesController.AskForCoins();
        return false;
    }

    private void Grant(string source) => HintController.Get.AddHintCount(buyableItem.itemsCount, free: true, source);

    /// <summary>
    /// The price is negated because coins are spent by adding a negative amount.
    /// </summary>
    private void Pay(string detail) => ResourcesController.Get.AddResource(ResourceType.COIN, -buyableItem.price, free: true, detail);
}
