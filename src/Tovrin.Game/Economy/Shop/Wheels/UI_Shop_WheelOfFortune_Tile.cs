/*
 * Fills one tile from a ResPack: a translated name, an amount and the icon of its resource type.
 */
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Economy.Shop.Wheels;

/// <summary>One prize on the strip of the lucky reels.</summary>
public sealed class UI_Shop_WheelOfFortune_Tile : Component
{
    public required Box rt;
    public required Label type;
    public required Label quantity;
    public required Entity hintObject;
    public required Entity lifeObject;
    public required Entity coinObject;
    public required Entity skipObject;

    public Box GetRectTransform() => rt;

    public void Init(ResPack resPack)
    {
        type.Term = ResourcesController.Get.GetResourceNameKey(resPack.type);
        // Goes through Shown because the stored amount need not be the number a player sees, as
        // with coins.
        quantity.Text = $"{ResourcesController.Shown(resPack.type, resPack.quantity)}";
        // Each icon is set both ways, so exactly one is lit for these four types and none for
        // another.
        hintObject.SetActive(resPack.type == ResourceType.HINT);
        lifeObject.SetActive(resPack.type == ResourceType.LIFE);
        coinObject.SetActive(resPack.type == ResourceType.COIN);
        skipObject.SetActive(resPack.type == ResourceType.SKIP);
    }
}
