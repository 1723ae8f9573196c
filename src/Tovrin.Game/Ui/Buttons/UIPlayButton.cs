using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Lives;

namespace Tovrin.Game.Ui.Buttons;

/// <summary>Guards a button that starts play: without a life it calls for the out-of-lives window instead.</summary>
public sealed class UIPlayButton : Component
{
    public static readonly Signal OnAllLifeSpendCallPanel = new();

    /// <summary>Raised when the player tries to leave a level from the menu without a life to pay for it.</summary>
    public static readonly Signal OnAllLifeSpendCallPanelFromSettings = new();

    public Button? playButton;

    private Signal OnClick => (playButton ??= Get<Button>()!).OnClick;

    public void CheckLifeCount()
    {
        OnClick.Clear();
        OnClick.WiredEnabled = LifeController.CanPlay;
        if (OnClick.WiredEnabled)
            return;

        // A life may have come back by the time of the tap, so the tap looks again before it decides.
        OnClick.Add(CheckLifeCount);
        OnClick.Add(CallOnce);
    }

    public void CallOnce()
    {
        if (LifeController.CanPlay)
        {
            OnClick.Raise();
            return;
        }
        OnAllLifeSpendCallPanel.Raise();
        Log.Info("<color=red> ALL LIFE SPEND</color>");
    }

    protected override void OnEnable()
    {
        CheckLifeCount();

        // The last life can go after the button has appeared.
        WhileEnabled(EventsController.OnAllLifeSpend, CheckLifeCount);
    }
}
