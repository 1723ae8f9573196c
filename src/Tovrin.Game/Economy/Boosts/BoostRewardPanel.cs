/*
 * Shows where one boost stands and keeps that view current. OnEnable refreshes it, listens to the
 * three activation signals and binds the buttons; each signal leads back to UpdateNextTimeBoost,
 * which reads RewardManager and hands the timed boosts to ShowSteps. ShowSteps moves the bar,
 * picks the button to offer and sets CurStatr, whose setter switches the looks. RefreshCharge
 * later reads those looks to lock or free the extension button, so it has to run after ShowSteps.
 * Each frame only rewrites the timer text.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;

namespace Tovrin.Game.Economy.Boosts;

/// <summary>The panel of one boost of the residents' income: its free first use, its ads, its timer and its day's steps.</summary>
public sealed partial class BoostRewardPanel : Component
{
    private const float RefreshDelay = 0.1f;

    public required PanelType panelType;

    /// <summary>How much of the day's steps are used.</summary>
    public Image? adFiller;

    public Entity? scaleGlow;
    public float changeSpeed = 2;
    public Label? timer;

    /// <summary>What the warp pays.</summary>
    public Label? warpReward;

    /// <summary>The minutes that the next step adds, as the parameter "quant".</summary>
    public Label? plusQuantText;

    /// <summary>Shown once the day's steps are used up.</summary>
    public Entity? chargeText;

    public Button? chargeButton;
    public Box? startCoinPos;

    /// <summary>While it shows, the activation button pays without an ad.</summary>
    public Entity? freeActivate;

    public required UI_RewardAdButton activateRewardAdButton;
    public UI_RewardAdButton? chargeRewardAdButton;

    /// <summary>Shown while the boost runs, and once its steps are used up.</summary>
    public Entity? activatedLook, chargedLook;

    private Routine fillChanger;
    private State curStatr;

    public enum PanelType
    {
        Default,
        DoubleReward,
        TimeReward,
        WarpReward,
    }

    public enum State
    {
        NotActivate,
        Activate,
        Charged,
    }

    public State CurStatr
    {
        get => curStatr;
        set
        {
            curStatr = value;
            UpdateAnimmator();
        }
    }

    private static RewardManager Rewards => RewardManager.Get;

    private static TutorController Tutor => TutorController.Get;

    public void UpdateNextTimeBoost()
    {
        // Both labels are hidden first and each case shows its own again, so a Default panel is
        // left with neither.
        plusQuantText?.Entity.SetActive(false);
        warpReward?.Entity.SetActive(false);
        switch (panelType)
        {
            case PanelType.WarpReward:
                warpReward?.Entity.SetActive(true);
                warpReward?.Text = $"{ResourcesController.Shown(ResourceType.COIN, Rewards.WarpCoins(Residents))}";
                // The warp does not pass through ShowSteps, so CurStatr stays untouched and this
                // look follows the charging flag directly.
                activatedLook?.SetActive(Rewards.warpRewardIsCharging);
                break;
            case PanelType.TimeReward:
                ShowSteps(Rewards.pincessIdleX2State, Rewards.princessTimeBoost, Rewards.NextSpeedMinutes);
                break;
            case PanelType.DoubleReward:
                ShowSteps(Rewards.princessLevelCompliteX2State, Rewards.princessDoubleBoost, Rewards.NextDoubleMinutes);
                break;
        }
    }

    public void SetScale(float percent)
    {
        if (adFiller == null)
            return;
        // An inactive panel takes the new fill directly, without starting a routine.
        if (!Entity.IsActive)
        {
            adFiller.Fill = percent;
            return;
        }
        // Two routines would write the same fill in turn, so the old one is stopped and the new
        // one starts from where the bar stands. A stopped routine does not reach its last line,
        // but the new one turns the glow off at its own end.
        fillChanger.Stop();
        fillChanger = Run(MoveFill(adFiller.Fill, percent));
    }

    public void SetTimer(string text) => timer?.Text = text;

    public void UpdateAnimmator()
    {
        activatedLook?.SetActive(curStatr != State.NotActivate);
        chargedLook?.SetActive(curStatr == State.Charged);
    }

    protected override void OnEnable()
    {
        UpdateNextTimeBoost();
        WhileEnabled(RewardManager.OnTimeRewardBoostActivation, UpdateNextTimeBoost);
        WhileEnabled(RewardManager.OnDoubleRewardBoostActivation, UpdateNextTimeBoost);
        WhileEnabled(RewardManager.OnWarpRewardBoostActivation, UpdateNextTimeBoost);
        var free = IsFree;
        freeActivate?.SetActive(free);
        // The placement event is sent only when an ad is what the button asks for, so a free use
        // is left out.
        if (!free && panelType != PanelType.Default)
            ADPlacementShown.SendPlacementShownEvent(RewardObject);
        BindAds();
        // Real time is used, so the refresh does not depend on the speed of the game's clock.
        Run(After(RefreshDelay, RefreshCharge, realTime: true));
    }

    protected override void OnFrame() => UpdateUITextValues();

    private static int Residents => CastleController.Get?.allActivePrincesses.Count ?? 0;

    private void UpdateUITextValues()
    {
        if (panelType == PanelType.TimeReward)
            SetTimer(RewardManager.UpdateTimer(Rewards.pincessIdleX2Timer));
        else if (panelType == PanelType.DoubleReward)
            SetTimer(RewardManager.UpdateTimer(Rewards.princessLevelCompliteX2Timer));
    }

    private void ShowSteps(float count, bool running, int nextMinutes)
    {
        // The count is a float, so the division keeps its fraction: 3 steps of a maximum of 6 fill
        // the bar to 0.5.
        SetScale(count / Rewards.maxBoostCount);
        var usedUp = count >= Rewards.maxBoostCount;
        // Used-up steps win over a running boost: while the last step still runs, the state is
        // Charged, both looks show and both buttons are hidden.
        CurStatr = usedUp ? State.Charged : running ? State.Activate : State.NotActivate;
        activateRewardAdButton.Entity.SetActive(!running && !usedUp);
        chargeRewardAdButton?.Entity.SetActive(running && !usedUp);
        chargeText?.SetActive(usedUp);
        if (usedUp || plusQuantText == null)
            return;
        plusQuantText.Entity.SetActive(true);
        plusQuantText.SetParameter("quant", nextMinutes);
    }

    // An extension is offered only while a step is left.
    private void RefreshCharge()
    {
        // The look stands in for the state here; without a chargedLook entity the steps count as
        // not used up.
        var usedUp = chargedLook?.IsActive == true;
        chargeText?.SetActive(usedUp);
        chargeButton?.Interactable = !usedUp;
    }

    private IEnumerable<Wait> MoveFill(float from, float to)
    {
        scaleGlow?.SetActive(true);
        for (var lerp = 0f; lerp < 1;)
        {
            // The share grows by changeSpeed each second, so at 2 the move takes half a second.
            // The cap at 1 makes the last step land exactly on the target and ends the loop, which
            // needs a changeSpeed above zero.
            lerp = MathF.Min(lerp + (Time.Delta * changeSpeed), 1);
            adFiller!.Fill = float.Lerp(from, to, lerp);
            yield return Wait.Frame;
        }
        scaleGlow?.SetActive(false);
    }
}
