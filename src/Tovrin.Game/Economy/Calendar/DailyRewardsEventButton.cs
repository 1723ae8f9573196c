/*
 * Shows a mark or a countdown, depending on whether the calendar's next claim still lies ahead.
 * UpdateState chooses when the button is enabled and starts TimerUpdate, which rewrites the text
 * each second and, at zero, swaps the two and raises onTimerEndEvents.
 */
using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Economy.Calendar;

/// <summary>The way to the login calendar: a mark while a gift is due, else the time until the next one.</summary>
public sealed class DailyRewardsEventButton : Component
{
    public required Entity noticificationIcon;
    public required Entity timer;
    public required Label timerText;
    public Signal onTimerEndEvents = new();

    private DateTime nextGetTime;

    public void UpdateState()
    {
        // NextClaim is null when no last claim can be read, and the mark then shows without a
        // countdown.
        var waiting = LoginCalendar.NextClaim is { } next && next > LoginCalendar.LocalNow;
        noticificationIcon.SetActive(!waiting);
        timer.SetActive(waiting);
        if (waiting)
        {
            nextGetTime = LoginCalendar.NextClaim!.Value;
            Run(TimerUpdate());
        }
        Entity.SetActive(!LoginCalendar.IsFinished);
    }

    public IEnumerable<Wait> TimerUpdate()
    {
        // Hiding the timer is also what ends this loop.
        while (timer.IsActive)
        {
            var left = nextGetTime - LoginCalendar.LocalNow;
            if (left <= TimeSpan.Zero)
            {
                noticificationIcon.SetActive(true);
                timer.SetActive(false);
                onTimerEndEvents.Raise();
                yield break;
            }
            timerText.Text = RewardManager.UpdateTimer((float)left.TotalSeconds);
            yield return Wait.RealSeconds(1);
        }
    }

    protected override void OnEnable() => UpdateState();
}
