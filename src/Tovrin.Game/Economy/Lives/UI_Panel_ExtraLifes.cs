/*
 * Stays hidden until the test group is known, then shows itself only to group B and only while the
 * stored flag is unset; collecting sets that flag.
 */
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Remote;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Lives;

/// <summary>A one-time gift of lives for test group B.</summary>
public sealed class UI_Panel_ExtraLifes : UI_Panel
{
    private const string TakenKey = "GettedExtraLifes";
    private const int Gift = 5;

    public required ResourceTile tile;

    private static bool IsTaken => Store.GetInt(TakenKey) != 0;

    public void CollectExtraLifes()
    {
        if (IsTaken)
            return;
        // Any value but zero marks the gift as taken, so a second tap grants nothing.
        Store.SetInt(TakenKey, Gift);
        LifeController.Get.AddLife(Gift, "Notification Reward", 0);
    }

    protected override void OnStart()
    {
        tile.InitResource(ResourceType.LIFE, Gift);
        Entity.SetActive(false);
        ABTestsController.UseWhenLoad(() =>
        {
            // The answer may come after the panel is gone, so that is checked first.
            if (Alive(this) && !IsTaken && ABTestsController.Get.GetGroup() == ABTestsController.Group.B)
                Show();
        });
    }
}
