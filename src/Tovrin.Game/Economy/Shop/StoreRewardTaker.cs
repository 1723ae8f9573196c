namespace Tovrin.Game.Economy.Shop;

/// <summary>A tile that sells hints for coins, or gives them for an ad.</summary>
public sealed class StoreRewardTaker : Component
{
    public BuyableItem buyableItem = new();
    public Label? itemsQuant;
    public Label? price;
    public UI_RewardAdButton? rewardAdButton;

    public void BuyTipsForCoins()
    {
        var wallet = ResourcesController.Get;
        if (wallet.GetResource(ResourceType.COIN) < buyableItem.price)
        {
            ResourcesController.AskForCoins();
            return;
        }
        Grant("Coins");
        wallet.AddResource(ResourceType.COIN, -buyableItem.price, free: true, "Buy Tips");
    }

    protected override void OnCreate()
    {
        itemsQuant?.Text = $"+{buyableItem.itemsCount}";
        price?.Text = $"{ResourcesController.Shown(ResourceType.COIN, buyableItem.price)}";
        rewardAdButton?.Init("Tips", 1, () => Grant("AD"), null);
    }

    private void Grant(string source) => HintController.Get.AddHintCount(buyableItem.itemsCount, free: true, source);
}
