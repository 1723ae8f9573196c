using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Ads.Chest;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Tools.Roaming;

// The ad chest of the knight's hall.
public sealed partial class Traveller
{
    /// <summary>
    /// Whether the ad chest has been bought and holds a treasure (the first one, or one that the ads have filled), and the
    /// way home is open. A player who loses a level before the castle opens may walk home from the loss and buy the chest,
    /// but no level offers him that way back until he has won enough of them.
    /// </summary>
    public static bool AdChestIsFull => CastleIsOpen && Decoration.IsDecorationPurchased(Decoration.AdChest)
        && (Store.GetInt(UI_Panel_AdChest.FirstOpenedKey) != 1 || AdChestManager.IsReadyToGet);

    private static bool CastleIsOpen => SceneLoader.Get.CurSceneType == SceneType.CASTLE
        || LevelsController.Get.LevelsInPackIsComplete(LevelData.LevelType.STANDART, true) >= GlobalConfigs.Get.castleAppearOffset;

    /// <summary>Goes home, taps the ad chest, collects what its window offers, and sees the treasure reach the purse.</summary>
    public void CollectAdChest()
    {
        diary.Note("goes to the ad chest");
        GoHome();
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

    /// <summary>Goes back to the castle: from a victory screen at once, and from a level through its menu.</summary>
    private void GoHome()
    {
        var start = Time.RealNow;
        while (SceneLoader.Get.CurSceneType != SceneType.CASTLE || SceneLoader.Get.IsBusy)
        {
            if (Time.RealNow - start > Patience)
                throw new FaultException($"There is no way home. In reach: {Names(Buttons.InReach)}");
            if (HomeFromALevel.Select(name => Buttons.InReach.Find(button => button.IsCalled(name))).FirstOrDefault(button => button != null) is { } home)
            {
                diary.NoteTap(home);
                game.Tap(home.Centre());
            }
            else
            {
                TakeStep(isPuzzled: false);
            }
            game.Wait(Glance);
        }
    }
}
