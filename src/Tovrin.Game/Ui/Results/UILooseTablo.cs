/*
 * Readies the ad button at each enabling and, through the callback given to it on creation, grants
 * one life.
 */
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.Ui.Results;

/// <summary>The lose panel's offer of a life for an ad.</summary>
public sealed class UILooseTablo : Component
{
    public UI_RewardAdButton? rewardAdButton;
    public Entity? lifeTablo;

    protected override void OnCreate() => rewardAdButton?.Init("Health", 1, GiveLife);

    protected override void OnEnable() => rewardAdButton?.StartSettings();

    private void GiveLife()
    {
        // Adds the life, reports it, then hides lifeTablo, if there is one.
        LifeController.Get.AddLife(1, "AD", 0);
        AnalyticController.Get.PlayerAddHealth("tablo");
        lifeTablo?.SetActive(false);
    }
}
