/*
 * Builds a tile for each configured good when the window is created, and hands Taken to the ad
 * button as its reward callback. Taken collects the offer, celebrates and hides the window after a
 * short wait. Open and Close serve callers outside; Close also tells the offers controller that
 * the offer was shown, which Taken's path does not.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Ui.Effects;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Offers;

/// <summary>The start offer's window: its goods as tiles, an ad that takes them, and a happy frog when it does.</summary>
public sealed class UI_Panel_StarterAdOffer : UI_Panel
{
    private const string RewardObject = "Starter_ad_chest";
    private const float CelebrationSeconds = 2;

    public required Entity resourcesParent;
    public required Template tileExample;
    public required Button collectButton;
    public required UI_FlyCoin_Container flyCoin;
    public required UI_PublicClone coinClon;
    public required SkeletalAnimator skeleton;
    public SkeletonClip? happyAnim;
    public RandomPlaySound? happySound;
    public UI_RewardAdButton? rewardAdButton;

    private bool coinExists;

    public void Open()
    {
        Show();
        rewardAdButton?.StartSettings();
    }

    public void Close()
    {
        OffersController.Get.StartAdOfferShown();
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var pack in GlobalConfigs.Get.startAdOffer)
        {
            var tile = tileExample.Instantiate<ResourceTile>(resourcesParent);
            tile.InitResource(pack.type, pack.quantity);
            if (pack.type != ResourceType.COIN)
                continue;
            // Remembered for Taken, which starts the coin clones only when coins are among the
            // goods.
            coinExists = true;
            flyCoin.SetStartPos(tile.GetIcon());
        }
        rewardAdButton?.Init(RewardObject, 1, Taken, () => collectButton.Interactable = true);
    }

    private void Taken()
    {
        OffersController.Get.CollectStartAdOffer();
        if (coinExists)
            coinClon.ClonProcess();
        skeleton.PlayAnimation(happyAnim, loop: false, force: true, mixTime: 0);
        happySound?.RandomPlay();
        collectButton.Interactable = false;
        // Real time keeps the celebration at two seconds even when game time is slowed or stopped.
        Run(After(CelebrationSeconds, Hide, realTime: true));
    }
}
