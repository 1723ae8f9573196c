/*
 * Fills one tile from the item handed to Init, then keeps its look in step with the market. Init
 * stores the item before it calls ChangeState, which needs the item's price. While the tile is
 * enabled, a market update for this item rereads its readiness, and a coin event rechecks only
 * what the player can afford.
 */
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Economy.Shop.Market;

/// <summary>One of the black market's goods: its picture, what it gives, its price, and whether it is sold for today.</summary>
public sealed class UI_Shop_BlackMarket_Tile : Component
{
    private const float UnaffordableAlpha = 0.7f;

    public required Label price;
    public required Label locText;
    public required Entity hintObject;
    public required Entity lifeObject;
    public required Entity skipObject;
    public required CanvasGroup button;
    public required Entity soldObject;

    private BlackMarket.Item? resPack;
    /// <summary>
    /// The readiness last passed to ChangeState, kept so that a coin event can repeat the price
    /// check without asking the market again.
    /// </summary>
    private bool state;

    private static BlackMarket Market => ResourcesController.Get.blackMarket;

    public void Init(BlackMarket.Item item)
    {
        resPack = item;
        price.Text = $"{ResourcesController.Shown(ResourceType.COIN, item.goldPrice)}";
        ChangeState(Market.IsReady(item));
        hintObject.SetActive(item.type == ResourceType.HINT);
        lifeObject.SetActive(item.type == ResourceType.LIFE);
        skipObject.SetActive(item.type == ResourceType.SKIP);
        // A type without a caption leaves the label's term as it was; the quantity is set either
        // way.
        if (CaptionOf(item.type) is { } caption)
            locText.Term = caption;
        locText.SetParameter("quant", item.quantity);
    }

    public void Buy()
    {
        if (resPack != null)
            Market.Buy(resPack.id);
    }

    public void ChangeState(bool ready)
    {
        state = ready;
        button.Entity.SetActive(ready);
        soldObject.SetActive(!ready);
        // A sold tile hides its button, so the price check is skipped. An exact balance is enough:
        // 50 coins buy a price of 50.
        if (!ready || resPack == null)
            return;
        var affordable = ResourcesController.Get.GetResourceWithBlock(ResourceType.COIN) >= resPack.goldPrice;
        button.Alpha = affordable ? 1 : UnaffordableAlpha;
        button.Interactable = affordable;
    }

    private static Term? CaptionOf(ResourceType type) => type switch
    {
        ResourceType.LIFE => "Store/blackMarket/HeartsAmount",
        ResourceType.SKIP => "Store/blackMarket/SkipsAmount",
        ResourceType.HINT => "Store/blackMarket/HintsAmount",
        _ => null,
    };

    protected override void OnEnable()
    {
        WhileEnabled(BlackMarket.OnUpdateBlackMarketGoods, OnUpdateBlackMarketGoods);
        WhileEnabled(ResourcesController.CoinsAdded, (_, _) => ChangeState(state));
    }

    private void OnUpdateBlackMarketGoods(int id)
    {
        // The event carries an item's id, so updates for other goods, or before Init, are ignored.
        if (resPack?.id == id && Market.GetItem(id) is { } item)
            ChangeState(Market.IsReady(item));
    }
}
