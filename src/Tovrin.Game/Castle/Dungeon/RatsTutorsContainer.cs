using Tovrin.Game.Castle.Floors;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Victory;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Services.Analytics;
using Tovrin.Game.Ui.Panels;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Castle.Dungeon;

/// <summary>
/// The victory screen's way down to the rats: after every tenth standard level from the fourth on, while a cellar waits,
/// the player may go straight to Sofia, free the first time and then for the door's price or an ad.
/// </summary>
public sealed class RatsTutorsContainer : Component
{
    private const string AdReward = "AD_forUnlockDungeonDoorSofi";
    private const int OfferEvery = 10, OfferAt = 4;

    public UI_Panel? sofiDungeonUnlockDoorPanel, tutorSofiDungeonUnlockDoorPanel;
    public Label? price;
    public Box? rtToRebuild;
    public List<Entity> adObjects = [];
    public UI_RewardAdButton? rewardAdButton;

    public static bool isSofiaEventActive => CastleController.isSofiaEventActive;

    public static bool isSofiaEventDoorUnlocked => CastleController.isSofiaEventDoorUnlocked;

    private static LevelsController Levels => LevelsController.Get;

    /// <summary>The victory reward was taken: the cellar is offered on the counts that end in four.</summary>
    public void RewardTakerEnabled()
    {
        var type = Levels.CurLevelType;
        if (type is not (LevelType.STANDART or LevelType.NEW_LEVEL)
            || Levels.LevelsInPackIsComplete(type, true) % OfferEvery != OfferAt
            || !Levels.NextLevelIsAvail(LevelType.RATS))
        {
            return;
        }
        if (TutorController.Get.GetSTATE(TutorController.TYPE.Rats) == TutorController.STATE.NotShown)
        {
            tutorSofiDungeonUnlockDoorPanel?.Show();
            return;
        }
        price?.Text = $"{CastleController.RatsDoorPrice * ResourcesController.coinsMultiplier}";
        sofiDungeonUnlockDoorPanel?.Show();
        rewardAdButton?.StartSettings();
        if (rtToRebuild != null)
            Run(RebuildAtEndOfFrame(rtToRebuild));
    }

    /// <summary>The rats tutorial's offer: the one free way in.</summary>
    public void TutorUnlockDungeonDoor()
    {
        TutorController.Get.SetSTATE(TutorController.TYPE.Rats, TutorController.STATE.Done);
        tutorSofiDungeonUnlockDoorPanel?.Hide();
        CastleController.isSofiaEventDoorUnlocked = true;
        EnterRatsDungeon();
    }

    /// <summary>The coin button. The ad button pays through its own reward, so <paramref name="ad"/> does nothing here.</summary>
    public void UnlockDungeonDoor(bool ad)
    {
        if (ad)
            return;

        // The price as shown is enough: a player with exactly that much may pay it.
        if (ResourcesController.Get.GetResource(ResourceType.COIN) < CastleController.RatsDoorPrice)
        {
            EventsController.GoToStore.Raise(GoToStoreReason.COINS);
            return;
        }
        ResourcesController.Get.AddResource(ResourceType.COIN, -CastleController.RatsDoorPrice, free: true, "Rats_Door");
        sofiDungeonUnlockDoorPanel?.Hide();
        CastleController.isSofiaEventDoorUnlocked = true;
        EnterRatsDungeon();
        AnalyticController.Get.EnterRat(ERatGameState.Entered, CastleController.RatsDoorPrice);
    }

    public void PayWithCoins() => UnlockDungeonDoor(false);

    public void OnWatchADForDungeonDoor()
    {
        CastleController.isSofiaEventDoorUnlocked = true;
        sofiDungeonUnlockDoorPanel?.Hide();
        EnterRatsDungeon();
    }

    /// <summary>Goes down at once. The door stays open behind the player, so a lost run may be tried again from the castle.</summary>
    public void EnterRatsDungeon()
    {
        AnalyticController.Get.TutorialComplete(Levels.CurLevelIndex() + 1);
        SceneLoader.Get.LoadNextLevel(LevelType.RATS);
        CastleUpgradeController.EnterRatDungeonEvent(CastleUpgradeController.ERatEnter.Entered);
    }

    protected override void OnCreate()
    {
        if (!GlobalConfigs.Get.storeInfo.AdsIsOn)
            foreach (var shown in adObjects)
                shown.SetActive(false);
        WhileAlive(RewardTaker.OnRewardTake, RewardTakerEnabled);
        rewardAdButton?.Init(AdReward, 1, () =>
        {
            OnWatchADForDungeonDoor();
            AnalyticController.Get.EnterRat(ERatGameState.Entered, 0);
        });
    }

    protected override void OnEnable() => rewardAdButton?.StartSettings();

    private static IEnumerable<Wait> RebuildAtEndOfFrame(Box layout)
    {
        yield return Wait.EndOfFrame;
        layout.Rebuild();
    }
}
