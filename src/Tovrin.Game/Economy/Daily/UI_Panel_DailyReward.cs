/*
 * Offers the coins of the daily chest and pays them out. Open fades the chest in, and only when
 * the fade ends does it show the panel and enable both offers. GetReward pays the plain amount,
 * and the callback given to rewardAdButton pays double; both go through CollectReward, which pays
 * only while IsCharged is set, then restarts the daily reward and hides the panel after a delay.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Ui.Effects;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.Economy.Rewards.DailyCastleChestData.Flag;

namespace Tovrin.Game.Economy.Daily;

/// <summary>The daily chest's panel: its coins, or twice as many for an ad. Each filling of the chest pays once.</summary>
public sealed class UI_Panel_DailyReward : UI_Panel
{
    private const float HideAfter = 2;
    private const string AdReward = "Daily_RewardX2";

    /// <summary>The coins were taken.</summary>
    public static readonly Signal OnCollectReward = new();

    public required Label chargedRewardText, adChargedRewardText;
    public required UiSkeleton skeletonUIAnimation;
    public required SkeletonClip open;
    public RandomPlaySound? OpenSounds;
    public Entity? table;
    public List<Box> rtsToRebuild = [];
    public required Box startPos;
    public required UI_RewardAdButton rewardAdButton;

    /// <summary>Both offers, which close together once either has paid.</summary>
    public List<Button> offers = [];

    /// <summary>
    /// Shared by Open and Close: each stops the other's fade before starting its own, so a closing
    /// fade cannot hide a panel that was just reopened.
    /// </summary>
    private Routine fading;

    private static int DailyReward => GlobalConfigs.Get.dailyReward;

    public void Open()
    {
        Entity.SetActive(true);
        fading.Stop();
        fading = Run(ChestFade.Fade(skeletonUIAnimation, 1, () =>
        {
            Show();
            ShowRewardPanel();
            // The boxes wait for the end of the frame, when ShowRewardPanel has already set the
            // texts they are laid out around.
            Run(After(Wait.EndOfFrame, () => rtsToRebuild.ForEach(box => box.Rebuild())));
        }));
    }

    public void Close()
    {
        fading.Stop();
        fading = Run(ChestFade.Fade(skeletonUIAnimation, 0, Hide));
    }

    public void GetReward() => CollectReward(DailyReward, "Daily_Chest");

    public void ShowRewardPanel()
    {
        table?.SetActive(true);
        chargedRewardText.Text = $"{ResourcesController.Shown(ResourceType.COIN, DailyReward)}";
        adChargedRewardText.Text = $"{ResourcesController.Shown(ResourceType.COIN, 2 * DailyReward)}";
        offers.ForEach(offer => offer.Interactable = true);
        rewardAdButton.StartSettings();
    }

    /// <summary>Pays for the chest's filling, unless it has been paid already.</summary>
    public void CollectReward(int reward, string analyticPlacement)
    {
        // The check stands here because both offers end in this method, so a second claim on the
        // same filling returns before anything is paid.
        if (!RewardManager.Get.dailyCastleChestData.GetFlag(IsCharged))
            return;
        offers.ForEach(offer => offer.Interactable = false);
        CastleController.Get?.ClonProcess(startPos, null);
        ResourcesController.Get.AddResource(ResourceType.COIN, reward, free: true, analyticPlacement);
        RewardManager.Get.RestartDailyReward();
        skeletonUIAnimation.Tracks.Play(0, open, loop: false);
        OpenSounds?.RandomPlay();
        OnCollectReward.Raise();
        Run(After(HideAfter, Hide));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The amount is read when the callback runs, not now: a dailyReward of 50 pays 100,
        // matching the sum behind adChargedRewardText.
        rewardAdButton.Init(AdReward, 1, () => CollectReward(2 * DailyReward, "Daily_Chest_AD"));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        rewardAdButton.StartSettings();
    }
}
