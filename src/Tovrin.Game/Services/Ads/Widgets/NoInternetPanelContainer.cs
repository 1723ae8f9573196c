using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>Tells the player why a rewarded ad did not come.</summary>
public sealed class NoInternetPanelContainer : Component
{
    public required UI_Panel NoInternetPanel;

    protected override void OnEnable() => WhileEnabled(AdController.OnInternetFailedConnection, NoInternetPanel.Show);
}
