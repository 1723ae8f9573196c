using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Shop.Wheels.Sectors;

/// <summary>
/// The way to the wheel of fortune: it shows the spin that waits inside, the free one or the one for an ad, marked while a
/// spin waits, or the time until the next free one, and rests until then.
/// </summary>
public sealed class WheelOfFortuneButton : Component
{
    public required Image noticificationIcon;
    public required UI_Panel wheelOfFortunePanel;
    public required WheelBlock wheelBlock;

    public Button? button;
    public Entity? freeObject, adObject;
    public Label? timer;

    private Routine countdown;

    public void StateChanged(WheelOfFortune.State state)
    {
        noticificationIcon.Entity.SetActive(state is WheelOfFortune.State.READY_TO_SPIN or WheelOfFortune.State.READY_TO_WATCH_AD);
        freeObject?.SetActive(state == WheelOfFortune.State.READY_TO_SPIN);
        adObject?.SetActive(state == WheelOfFortune.State.READY_TO_WATCH_AD);
        if (button != null)
            button.Interactable = state != WheelOfFortune.State.UNAVAILABLE;
        countdown.Stop();
        timer?.Entity.SetActive(state == WheelOfFortune.State.UNAVAILABLE);
        if (timer != null && state == WheelOfFortune.State.UNAVAILABLE)
            countdown = Run(Countdown(timer));
    }

    public void OnButtonClicked()
    {
        wheelOfFortunePanel.Show();
        wheelBlock.SetStartSettings();
    }

    protected override void OnStart() => WhileAlive(WheelBlock.OnStateChanged, StateChanged);

    protected override void OnEnable()
    {
        wheelBlock.SetStartSettings();
        StateChanged(wheelBlock.GetState());
    }

    private static IEnumerable<Wait> Countdown(Label timer)
    {
        while (true)
        {
            timer.Text = DailyRule.TimeToNewDay();
            yield return Wait.Frame;
        }
    }
}
