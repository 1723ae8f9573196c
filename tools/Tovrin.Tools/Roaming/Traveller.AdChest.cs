using Tovrin.Game.Castle;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Chest;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Tools.Roaming;

// The ad chest of the knight's hall.
public sealed partial class Traveller
{
    /// <summary>Taps the ad chest, collects what its window offers, and sees the treasure reach the purse.</summary>
    public void CollectAdChest()
    {
        var chest = World.Find<AdTreasureChest>() ?? throw new FaultException("No ad chest stands in the knight's hall.");
        var onChest = Camera.Main!.WorldToScreen(chest.Entity.Position + (Vector2.UnitY * 0.4f));

        // Lessons, prompts and curtains go first.
        GoOnUntil("the ad chest", () => !UI_Panel.EnyBlockPanelIsOpened() && PointerRouter.EntityAt(onChest)?.IsWithin(chest.Entity) == true);
        diary.Note("taps the ad chest");
        game.Tap(onChest);
        game.Wait(1);
        var collect = Buttons.InReach.Find(button => button.IsCalled("AdChestPanel/Collect"))
            ?? throw new FaultException($"The ad chest offers nothing to collect. In reach: {Names(Buttons.InReach)}");
        var before = ResourcesController.Get.GetResource(ResourceType.COIN);
        diary.NoteTap(collect);
        game.Tap(collect.Centre());
        game.Wait(3);
        if (ResourcesController.Get.GetResource(ResourceType.COIN) <= before)
            throw new FaultException("The ad chest's coins did not reach the purse.");
    }
}
