namespace Tovrin.Game.Economy.Shop.Wheels.Sectors;

/// <summary>The way to the wheel of fortune, marked while a spin waits.</summary>
public sealed class WheelOfFortuneButton : Component
{
    public required Image noticificationIcon;
    public required UI_Panel wheelOfFortunePanel;
    public required WheelBlock wheelBlock;

    public void StateChanged(WheelOfFortune.State state) =>
        noticificationIcon.Entity.SetActive(state is WheelOfFortune.State.READY_TO_SPIN or WheelOfFortune.State.READY_TO_WATCH_AD);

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
}
