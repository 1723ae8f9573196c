using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>A panel for an ad that is not ready, with a coin for the player's trouble.</summary>
public sealed class UIAdNotReady : Component
{
    public static readonly Signal OnCloseUIAdPanelNotReady = new();

    public required Button getCoinBtn;
    public required UI_Panel uiPanel;
    public required AdStatus status;

    public void RefreshPanel() => status.Show(failed: false);

    public void FailedLoadAD() => status.Show(failed: true);

    public void GetCoin()
    {
        ResourcesController.Get.AddResource(ResourceType.COIN, 1, free: true, "");
        getCoinBtn.Interactable = false;
    }

    public void ClosePanel()
    {
        uiPanel.Hide();
        OnCloseUIAdPanelNotReady.Raise();
    }
}
