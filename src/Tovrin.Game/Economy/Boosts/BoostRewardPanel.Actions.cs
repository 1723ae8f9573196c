/*
 * Carries out what the panel's buttons pay for. BindAds gives the activation button one callback,
 * which takes ActivatePanel while the free use is left and ActivateForAd afterwards. Both end in
 * Activate for the timed boosts, which steps the boost in RewardManager and refreshes the panel,
 * or in GrantWarp, which adds coins at once and hides the panel. The free use is remembered in
 * TutorController, and IsFree reads it back from there.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Analytics;
using Tovrin.Game.Services.Notifications;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Boosts;

// What the panel's buttons do: the free first use, an activation for an ad, an extension for an ad, and the warp.
public sealed partial class BoostRewardPanel
{
    private const string WarpNotice = "⚡️ Your Time Warp is Ready! ⚡️";

    public RandomPlaySound? boostSound;

    /// <summary>Whether the activation button still pays without an ad.</summary>
    private bool IsFree => panelType switch
    {
        PanelType.DoubleReward => Tutor.GetSTATE(TutorController.TYPE.DoubleReward) != TutorController.STATE.Done,
        PanelType.TimeReward => !Tutor.GetBV(TutorController.BV_Value.AccelerationReward_FreeUsed),
        PanelType.WarpReward => !Tutor.GetBV(TutorController.BV_Value.Warp_FreeUsed),
        _ => false,
    };

    private string RewardObject => panelType switch
    {
        PanelType.DoubleReward => "Princess_Speed_X2Reward",
        PanelType.TimeReward => "Princess_Time_X2Reward",
        _ => "Princess_Warp_Reward",
    };

    /// <summary>The free use, which each boost gives once.</summary>
    public void ActivatePanel()
    {
        // A time or warp panel whose free use is spent matches no case: nothing is granted, but
        // the buttons are still bound again and the game saved.
        switch (panelType)
        {
            case PanelType.TimeReward when !Tutor.GetBV(TutorController.BV_Value.AccelerationReward_FreeUsed):
                Tutor.SetBV(TutorController.BV_Value.AccelerationReward_FreeUsed);
                Activate();
                break;
            case PanelType.DoubleReward:
                Tutor.SetSTATE(TutorController.TYPE.DoubleReward, TutorController.STATE.Done);
                Activate();
                break;
            case PanelType.WarpReward when !Tutor.GetBV(TutorController.BV_Value.Warp_FreeUsed):
                Tutor.SetBV(TutorController.BV_Value.Warp_FreeUsed);
                GrantWarp("Warp_Reward");
                break;
        }
        // Must follow the switch, because IsFree turns false only once the use is recorded, and
        // SetFree and the freeActivate mark are set from it.
        BindAds();
        SaveLoad.Save();
    }

    // One button serves the free use and, once that is spent, the ad.
    private void BindAds()
    {
        activateRewardAdButton.Init(RewardObject, 1, () =>
        {
            // IsFree is read at the moment of the callback, not when the button was bound, so a
            // use spent in between leads to the ad's path.
            if (IsFree)
                ActivatePanel();
            else
                ActivateForAd();
        }, () => Log.Info("REWARD PANEL STATE DISMISSED ACTIVATE"));
        activateRewardAdButton.SetFree(IsFree);
        activateRewardAdButton.StartSettings();
        freeActivate?.SetActive(IsFree);
        // The warp pays its coins at once and leaves no running boost to extend, so only the timed
        // boosts bind this button.
        if (chargeRewardAdButton == null || panelType is PanelType.WarpReward or PanelType.Default)
            return;
        chargeRewardAdButton.Init(RewardObject, 1, Extend);
        chargeRewardAdButton.AddOnTimerEndAction(RefreshCharge);
        chargeRewardAdButton.StartSettings();
    }

    private void ActivateForAd()
    {
        if (panelType == PanelType.WarpReward)
        {
            // Only a warp paid for by an ad records its time and schedules a notice. With
            // hoursForWarpReady at 4, a warp at 10:00 UTC sets the notice for 14:00 UTC.
            Rewards.SaveWarpRewardTime();
            NotificationController.Get.RegisterNotify("Tovrin", WarpNotice,
                OfflineTimeController.UtcNow.AddHours(GlobalConfigs.Get.hoursForWarpReady), "Warp Ready");
            GrantWarp("Warp_Reward_AD");
        }
        else
        {
            Activate();
        }
        AnalyticController.Get.Boosters(Booster);
    }

    private void Activate()
    {
        // Every type but DoubleReward steps the speed boost here, so a warp has to be branched off
        // before this call, as ActivateForAd does.
        var stepped = panelType == PanelType.DoubleReward ? Rewards.StepDoubleBoost() : Rewards.StepSpeedBoost();
        if (stepped)
            boostSound?.RandomPlay();
        freeActivate?.SetActive(false);
        UpdateNextTimeBoost();
        RewardManager.Get.UpdateFloorPrincessIncomeData();
    }

    // An extension of a boost that has just run out starts it again.
    private void Extend()
    {
        Activate();
        AnalyticController.Get.Boosters(Booster);
    }

    private void GrantWarp(string detail)
    {
        // Without a castle controller the warp is worked out for zero residents.
        var coins = Rewards.WarpCoins(CastleController.Get?.allActivePrincesses.Count ?? 0);
        if (startCoinPos != null)
            CastleController.Get?.ClonProcess(startCoinPos, null);
        ResourcesController.Get.AddResource(ResourceType.COIN, coins, free: true, detail);
        boostSound?.RandomPlay();
        Get<UI_Panel>()?.Hide();
    }

    private Booster Booster => panelType switch
    {
        PanelType.DoubleReward => Booster.DoubleReward,
        PanelType.TimeReward => Booster.TimeReward,
        _ => Booster.WarpReward,
    };
}
