/*
 * Decides which spin the day still allows from two moments kept in the store, and shows the one
 * button that fits. SetStartSettings loads the moments and picks the button, so it has to run
 * before GetState reflects what was stored; WheelOfFortuneButton calls it on enabling and again on
 * each click. Both spin buttons lead to EndlessSpin, directly or through an ad, and the stop
 * button sets isStop. Changes of state go out through the static OnStateChanged, to which the
 * button outside the wheel listens.
 */
using System.Globalization;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Services.Ads;

namespace Tovrin.Game.Economy.Shop.Wheels.Sectors;

/// <summary>
/// The wheel of fortune: a free spin a UTC day and one more for an ad. The wheel speeds up until the player stops it;
/// the prize is drawn at that moment, and the wheel is aimed so that it brakes onto the sector that pays.
/// </summary>
public sealed partial class WheelBlock : Component
{
    private const string LastTakeKey = "lastTakeTime";
    private const string LastAdKey = "lastAdWatch";
    private const string Placement = "Wheel_of_Fortune";
    private const float StepPause = 0.01f;
    private const float StopButtonDelay = 0.5f;
    private const float StopButtonHideDelay = 0.3f;

    public static readonly Signal<WheelOfFortune.State> OnStateChanged = new();

    public required Wheel wheel;
    public required Box marker;
    public required ControlGroup freeSpinButton;
    public required ControlGroup adSpinButton;
    public required ControlGroup stopButton;
    public required ControlGroup timerButton;
    public required Label timerButtonText;
    public RandomPlaySound? prizeSound;

    public float maxRotationSpeed = 300;
    public float speedMultiply = 325;
    public float airbag = 2.5f;
    public int countOfSectorsWhenFreeStopping = 6;

    public DateTime lastTakeTime = DateTime.MinValue;
    public bool adWatched;

    private float degreesOfSection;
    private bool isStop = true;
    private Routine timerCoroutine;
    private Routine stopButtonCoroutine;

    /// <summary>
    /// The day is tested first, so a watched ad counts only within the day of the last spin: once
    /// that day is over, the free spin is back even if adWatched is still true.
    /// </summary>
    public WheelOfFortune.State GetState() => DailyRule.IsNewDay(lastTakeTime) ? WheelOfFortune.State.READY_TO_SPIN
        : adWatched ? WheelOfFortune.State.UNAVAILABLE : WheelOfFortune.State.READY_TO_WATCH_AD;

    public void SetStartSettings()
    {
        // A moment that is missing or unreadable leaves the field as it was, so spins counted in
        // memory are not lost when this runs again.
        if (ReadMoment(LastTakeKey) is { } taken)
            lastTakeTime = taken;
        if (ReadMoment(LastAdKey) is { } watched)
            adWatched = !DailyRule.IsNewDay(watched);

        switch (GetState())
        {
            case WheelOfFortune.State.READY_TO_SPIN:
                ShowOnly(freeSpinButton);
                break;
            case WheelOfFortune.State.READY_TO_WATCH_AD:
                ShowOnly(adSpinButton);
                break;
            default:
                ShowOnly(timerButton);
                // The window can be opened repeatedly while no spin is left, and the countdown has
                // no end of its own, so the previous one is stopped before its handle is
                // overwritten.
                timerCoroutine.Stop();
                timerCoroutine = Run(TimerCoroutine());
                break;
        }
    }

    public void OnFreeSpinButtonClicked() => EndlessSpin();

    public void OnAdSpinButtonClicked()
    {
        if (!GlobalConfigs.Get.storeInfo.AdsIsOn)
        {
            EndlessSpin();
            return;
        }
        // The spin is handed over as the reward callback; the failure callback only logs, so the
        // ad button stays up for another try.
        AdController.Get.ShowRewarded(Placement, Placement, 1, EndlessSpin, () => Log.Warning("The wheel waits for an ad that could not be shown"));
    }

    public void OnStopButtonClicked()
    {
        isStop = true;
        // The delay runs in real time, so the button still fades when game time is slowed or
        // paused.
        Run(After(StopButtonHideDelay, () => Run(stopButton.Turn(shown: false)), realTime: true));
    }

    public void EndlessSpin()
    {
        isStop = false;
        Run(EndlessSpinCoroutine());
        // The state tells which button started the spin, and only that one is hidden.
        var state = GetState();
        if (state == WheelOfFortune.State.READY_TO_SPIN)
            Run(freeSpinButton.Turn(shown: false));
        else if (state == WheelOfFortune.State.READY_TO_WATCH_AD)
            Run(adSpinButton.Turn(shown: false));
    }

    public void SetTimer(string time) => timerButtonText.Text = time;

    public static string UpdateTimer(float totalSeconds) => RewardManager.UpdateTimer(totalSeconds);

    /// <summary>
    /// Eight parts give 45 degrees each; a wheel without parts gives 0 instead of dividing by zero.
    /// </summary>
    protected override void OnStart() => degreesOfSection = wheel.CountOfParts == 0 ? 0 : 360 / wheel.CountOfParts;

    protected override void OnEnable() => WhileEnabled(GlobalTimers.OnTimerCharged, TimerCharged);

    private void TimerCharged(TimerType timerType)
    {
        adWatched = false;
        OnStateChanged.Raise(WheelOfFortune.State.READY_TO_SPIN);
    }

    private void ShowOnly(ControlGroup shown)
    {
        foreach (var group in new[] { freeSpinButton, adSpinButton, stopButton, timerButton })
        {
            // Groups stay active and are only made transparent and deaf to the pointer. The stop
            // button is among them, so choosing any other group also hides it.
            var visible = group == shown;
            group.canvasGroup.Alpha = visible ? 1 : 0;
            group.canvasGroup.BlocksPointer = group.canvasGroup.Interactable = visible;
        }
    }

    private IEnumerable<Wait> TimerCoroutine()
    {
        while (true)
        {
            SetTimer(DailyRule.TimeToNewDay());
            yield return Wait.RealSeconds(StepPause);
        }
    }

    /// <summary>A moment stored as culture-invariant text; one that cannot be read counts as none.</summary>
    private static DateTime? ReadMoment(string key) => DateTime.TryParse(Store.GetString(key), CultureInfo.InvariantCulture,
        DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var moment) ? moment : null;

    /// <summary>
    /// The text carries no offset and ReadMoment takes such text as UTC, so the moment passed in
    /// must be UTC. Fractions of a second are dropped.
    /// </summary>
    private static void WriteMoment(string key, DateTime moment) =>
        Store.SetString(key, moment.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
}
