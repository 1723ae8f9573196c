using Tovrin.Game.Economy.Shop;
using Tovrin.Game.Economy.Victory;

namespace Tovrin.Game.Economy.Wallet;

/// <summary>Says that the gold is short, and leads to the shop unless the player is collecting a victory's reward.</summary>
public sealed class NotEnoughGoldPanel : Component
{
    public required Entity storeButton;

    public void LoadShop() => ShopHandler.OpenShop();

    protected override void OnEnable() => storeButton.SetActive(World.Find<RewardTaker>() == null && !ShopHandler.IsOpen);
}
