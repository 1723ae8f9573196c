/*
 * Fills one tile with an item's icon and its quantity, which ResourcesController.Shown first
 * converts for display.
 */
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Services.Notifications;

/// <summary>One item of a notification's reward.</summary>
public sealed class NR_Tile : Component
{
    public required Label count;
    public required Image icon;

    public void Init(ResPack item)
    {
        count.Text = $"{ResourcesController.Shown(item.type, item.quantity)}";
        icon.Picture = ResourcesController.Get.GetResourceSprite(item.type);
    }
}
