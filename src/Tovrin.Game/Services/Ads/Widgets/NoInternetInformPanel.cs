using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>Takes the place of an interstitial that is due while the device is offline. Play goes on when it is closed.</summary>
public sealed class NoInternetInformPanel : Component
{
    public required UI_Panel panel;

    private Action? closeAction;

    public void OpenPanel(Action action)
    {
        closeAction = action;
        panel.Show();
    }

    public void ClosePanel()
    {
        panel.Hide();
        (var action, closeAction) = (closeAction, null);
        action?.Invoke();
    }
}
