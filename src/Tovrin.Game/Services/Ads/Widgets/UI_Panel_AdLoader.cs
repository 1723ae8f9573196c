using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>Stands while a rewarded request waits for its ad. Each wait gets a fresh one.</summary>
public sealed class UI_Panel_AdLoader : UI_Panel
{
    public required AdStatus status;

    /// <summary>The player gives up waiting.</summary>
    public void Close() => AdController.Get.StopRewardWaiting();

    public void LoadError() => status.Show(failed: true);

    protected override void OnEnable()
    {
        base.OnEnable();
        WhileEnabled(AdController.OnRewardedAdLoadFailed, LoadError);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Entity.Destroy();
    }
}
