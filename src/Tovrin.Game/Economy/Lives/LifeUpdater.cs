/*
 * Redraws the life count whenever the life signals are raised while it is enabled, and polls the
 * countdown each frame. A spent life plays the hit clip and hides the number; the end of that clip
 * brings back the idle loop and the number. The count itself lives in LifeController, so several
 * displays can run side by side and hold nothing but what they last drew.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Economy.Lives;

/// <summary>Shows the lives and the countdown to the next one, and keeps that countdown running.</summary>
public sealed class LifeUpdater : Component
{
    private const int SecondsPerMinute = 60;

    public required Animator currentLifeAnimator;
    public required Label currentLifeCountText;
    public Label[] currentLifeCountOnPanels = [];

    /// <summary>The countdown's group, which is hidden at the cap.</summary>
    public Entity? currentLifeCountPanel;

    public Label? nextLifeTimerText;
    public Label? nextLifeTimerTextAdText;

    public required UiSkeleton skeletonGraphic;
    public required SkeletonClip heartHit;
    public required SkeletonClip idleSlow;

    public UI_HealthUpPanelContainer? lifePanel;
    public RandomPlaySound? gainSound;

    /// <summary>
    /// The whole seconds last written to the labels. It starts at -1 so that the first frame finds
    /// a difference and fills them.
    /// </summary>
    private double nextLifeTimer = -1;

    public static string TimerString(double totalSeconds)
    {
        // Rounding comes before the split so that the seconds never read 60: 59.7 becomes 60 and
        // gives "01:00", and 89.6 gives "01:30". Minutes are not carried into hours.
        var (minutes, seconds) = Math.DivRem((long)Math.Round(totalSeconds), SecondsPerMinute);
        return $"{minutes:00}:{seconds:00}";
    }

    public void UpdateLifeCount()
    {
        foreach (var label in currentLifeCountOnPanels.Append(currentLifeCountText))
            label.Text = $"{LifeController.LifeCount}";
        currentLifeAnimator.SetTrigger("Glow");
        currentLifeCountPanel?.SetActive(!LifeController.IsFull);
    }

    public void UpdateLifeTimer(double totalSeconds)
    {
        nextLifeTimer = Math.Round(totalSeconds);
        var text = TimerString(totalSeconds);
        nextLifeTimerText?.Text = text;
        nextLifeTimerTextAdText?.Text = text;
    }

    public void ShowHealthBuyPanel() => lifePanel?.OpenWindow();

    public void ClosePanel() => lifePanel?.Hide();

    /// <summary>Breaks the heart, and hides the number until a whole one is back.</summary>
    public void SpendLifeAnimation()
    {
        skeletonGraphic.Tracks.Play(0, heartHit, loop: false);
        currentLifeCountText.Entity.SetActive(false);
    }

    protected override void OnCreate() => skeletonGraphic.Tracks.Completed += OnSkeletalAnimationComplete;

    protected override void OnEnable()
    {
        WhileEnabled(EventsController.OnLifeAdd, UpdateLifeCount);
        WhileEnabled(EventsController.OnLifeAdd, () => gainSound?.RandomPlay());
        WhileEnabled(EventsController.OnLifeSpend, UpdateLifeCount);
        WhileEnabled(EventsController.OnLifeSpend, SpendLifeAnimation);
        // A hit cut short by disabling would leave the number hidden, and changes made meanwhile
        // went unheard, so both are restored here.
        MendHeart();
        UpdateLifeCount();
    }

    protected override void OnFrame()
    {
        // This may grant a life and raise OnLifeAdd before it returns, so the comparison below
        // already sees the restarted countdown.
        LifeController.Get.AdvanceCountdown();
        if (Math.Round(LifeController.SecondsToNextLife) != nextLifeTimer)
            UpdateLifeTimer(LifeController.SecondsToNextLife);
    }

    private void OnSkeletalAnimationComplete(TrackEntry entry)
    {
        if (entry.Clip == heartHit)
            MendHeart();
    }

    private void MendHeart()
    {
        skeletonGraphic.Tracks.Play(0, idleSlow, loop: true);
        currentLifeCountText.Entity.SetActive(true);
    }
}
