using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;

namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>A button that offers its owner's reward for an ad, and counts down while its placement cools off.</summary>
public sealed class UI_RewardAdButton : Component, IChecked
{
    public required Button button;
    public string adPlacementName = "";

    /// <summary>Shows the offer or the countdown.</summary>
    public Label? adLable;

    public Term lableLocalizeTerm;
    public Color lableTextColor = Color.White;
    public Color timerTextColor = new(0.5f, 0.5f, 0.5f);
    public Entity? timerHolder;
    public List<Entity> extraObjectsForTimerState = [];
    public List<Entity> extraObjectsForLableState = [];

    private string adObject = "";
    private int adObjectAmount;
    private Action? onRewardSuccess, onRewardFailed, onTimerStart, onTimerEnd;
    private Routine timerRoutine;
    private bool isFree;

    /// <summary>Whether the last <see cref="StartSettings"/> found the cooldown running.</summary>
    public bool IsTimer { get; private set; }

    private static PlacementCooldowns Cooldowns => AdController.Get.Cooldowns;

    /// <summary>Binds the reward, in place of any earlier one. Its name and amount are for analytics only.</summary>
    public void Init(string rewardADObject, int rewardADObjectAmount, Action? onSuccess, Action? onFailed = null)
    {
        (adObject, adObjectAmount, onRewardSuccess, onRewardFailed) = (rewardADObject, rewardADObjectAmount, onSuccess, onFailed);
        button.OnClick.Remove(ShowReward);
        button.OnClick.Add(ShowReward);
    }

    public void StartSettings()
    {
        IsTimer = !IsAvailable();
        if (IsTimer)
            SetNotAvailable();
        else
            SetAvailable();
    }

    public bool IsAvailable() => Cooldowns.CheckPlacementTimer(adPlacementName);

    /// <summary>Fills parameters of the offer's text.</summary>
    public void SetLocParams(params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        foreach (var (name, value) in parameters)
            adLable?.SetParameter(name, value);
    }

    /// <summary>A free button gives its reward without an ad.</summary>
    public void SetFree(bool free) => isFree = free;

    public void AddOnTimerStartAction(Action action) => onTimerStart = action;

    public void AddOnTimerEndAction(Action action) => onTimerEnd = action;

    public void ShowReward()
    {
        var paid = onRewardSuccess + SetNotAvailable;
        if (isFree)
            onRewardSuccess?.Invoke();
        else
            AdController.Get.ShowRewarded(adPlacementName, adObject, adObjectAmount, paid, onRewardFailed);
    }

    public void Check(ContentCheck check)
    {
        var shipped = PlacementCooldowns.Parse(GlobalConfigs.Get.localRewardPlacemntsTimersJSON);
        if (adPlacementName != "" && shipped.GetPlacementTimer(adPlacementName) == default)
            check.Fail(nameof(adPlacementName), $"'{adPlacementName}' needs a row in localRewardPlacemntsTimersJSON");
    }

    protected override void OnEnable() => StartSettings();

    private void SetAvailable()
    {
        Cooldowns.ResetIfNeed(adPlacementName);
        SetLook(available: true);
        if (!lableLocalizeTerm.IsEmpty)
            adLable?.Term = lableLocalizeTerm;
    }

    // The countdown starts last, because one that is already over makes the button available within its first step.
    private void SetNotAvailable()
    {
        SetLook(available: false);
        timerRoutine = Run(Countdown());
    }

    private void SetLook(bool available)
    {
        timerRoutine.Stop();
        button.Interactable = available;
        adLable?.Color = available ? lableTextColor : timerTextColor;
        timerHolder?.SetActive(!available);
        extraObjectsForTimerState.ForEach(entity => entity.SetActive(!available));
        extraObjectsForLableState.ForEach(entity => entity.SetActive(available));
    }

    private IEnumerable<Wait> Countdown()
    {
        onTimerStart?.Invoke();
        var end = Cooldowns.GetTimeWhenReset(adPlacementName);
        while ((end - OfflineTimeController.Now).TotalSeconds is > 0 and var seconds)
        {
            adLable?.Text = PlacementCooldowns.UpdateAdTimer((float)seconds);
            button.Interactable = false;
            yield return Wait.Frame;
        }
        onTimerEnd?.Invoke();
        SetAvailable();
    }
}
