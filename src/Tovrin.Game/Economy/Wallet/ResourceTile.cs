/*
 * Fills a tile from the wallet's tables, with coins converted to what the player sees: 20 stored
 * coins read 100.
 */
namespace Tovrin.Game.Economy.Wallet;

/// <summary>Shows a reward: its picture, its amount and its name.</summary>
public sealed class ResourceTile : Component
{
    public required Image icon;
    public required Label quantity;
    public required Label resType;

    public void InitResource(ResourceType resourceType, int quantity)
    {
        this.quantity.Text = $"{ResourcesController.Shown(resourceType, quantity)}";
        // A kind with no entry in the wallet's items gives a null picture and a default name.
        icon.Picture = ResourcesController.Get.GetResourceSprite(resourceType);
        resType.Term = ResourcesController.Get.GetResourceNameKey(resourceType);
    }

    public Image GetIcon() => icon;
}
