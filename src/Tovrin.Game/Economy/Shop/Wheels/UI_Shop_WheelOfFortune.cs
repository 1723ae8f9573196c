/*
 * Mirrors the state of the lucky reels on a shop card and opens their window while a spin is left.
 * The state is read once on enabling and after that follows OnStateChanged, and StateChanged does
 * all the drawing for both. The countdown runs only while no spin is left.
 */
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Economy.Shop.Wheels;

/// <summary>The lucky reels' card in the shop: a free spin, a spin for an ad, or the time until the next free one.</summary>
public sealed class UI_Shop_WheelOfFortune : Component
{
    public required Button tryButton;
    public required UI_Panel_WheelOfFortune uiPanel;
    public required Entity readyObject;
    public required Entity adObject;
    public required Label timer;

    private WheelOfFortune.State state;
    private Routine timerCoroutine;

    public void StateChanged(WheelOfFortune.State changed)
    {
        // Stopped before every change, because StartTimer overwrites the only handle and an
        // earlier countdown would otherwise run on unreachable.
        StopTimer();
        state = changed;
        readyObject.SetActive(state == WheelOfFortune.State.READY_TO_SPIN);
        adObject.SetActive(state == WheelOfFortune.State.READY_TO_WATCH_AD);
        timer.Entity.SetActive(state == WheelOfFortune.State.UNAVAILABLE);
        tryButton.Interactable = state != WheelOfFortune.State.UNAVAILABLE;
        if (state == WheelOfFortune.State.UNAVAILABLE)
            StartTimer();
    }

    public void Use()
    {
        if (state != WheelOfFortune.State.UNAVAILABLE)
            uiPanel.Show();
    }

    public void StartTimer() => timerCoroutine = Run(TimerCoroutine());

    public void StopTimer() => timerCoroutine.Stop();

    public static string UpdateTimer(float totalSeconds) => RewardManager.UpdateTimer(totalSeconds);

    protected override void OnEnable()
    {
        WhileEnabled(WheelOfFortune.OnStateChanged, StateChanged);
        // The signal tells only of changes, so a card that has just been enabled has to ask for
        // the current state.
        StateChanged(ResourcesController.Get.wheelOfFortune.GetState());
    }

    /// <summary>
    /// Ends the countdown with the card; OnEnable starts it again if it is still needed.
    /// </summary>
    protected override void OnDisable() => StopTimer();

    private IEnumerable<Wait> TimerCoroutine()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            timer.Text = DailyRule.TimeToNewDay();
        }
    }
}
