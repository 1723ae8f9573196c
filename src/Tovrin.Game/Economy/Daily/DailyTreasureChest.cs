/*
 * Drives the chest's animation, bubble, arrow and countdown from the flags in RewardManager's
 * chest record. OnStart brings the chest in line with that record; afterwards the signals joined
 * in OnEnable move it: charged opens it, reset starts the countdown, and a collected gift closes
 * it. Taps on the chest and on its bubble meet in ChestClickLogic. The static isCharging gates the
 * countdown in OnFrame: ResetReward sets it, and UpdateRewardTimer clears it once the record says
 * charged.
 */
using Tovrin.Engine.Rendering.Typography;
using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.Economy.Rewards.DailyCastleChestData.Flag;

namespace Tovrin.Game.Economy.Daily;

/// <summary>The chest in the knight's hall that fills once a day: a tap on it, when it is full, opens its panel.</summary>
public sealed class DailyTreasureChest : Component, IClickHandler
{
    private const string ChargedTerm = "Castle/getTreasure";
    private const string ChargingTerm = "Castle/dailyTaxes";

    public static readonly Signal OnDailyChestFirstAppear = new();
    public static readonly Signal OnDailyChestClick = new();
    public static readonly Signal OnDailyChestClose = new();

    /// <summary>The countdown is written each frame while this holds.</summary>
    public static bool isCharging;

    public required Skeleton skeletonAnimation;
    public required UI_Panel_DailyReward dailyRewardPanel;
    public required SkeletonClip close, open, idle;
    public required WorldText timerText;
    public required WorldText bubbleTextLocalize;
    public RandomPlaySound? OpenSounds, CloseSounds;
    public required Entity arrow;

    /// <summary>The bubble over the chest, which a tap opens as well.</summary>
    public required Entity bubbleObject;

    private static DailyCastleChestData Record => RewardManager.Get.dailyCastleChestData;

    /// <summary>
    /// Without a castle controller the chest counts as tappable.
    /// </summary>
    private static bool Tappable => CastleController.Get?.dailyChestButtonInteractable ?? true;

    public void ChestClickLogic()
    {
        // Raised for every tap that gets here, even when the chest is not full and no panel opens.
        OnDailyChestClick.Raise();
        if (Record.GetFlag(IsCharged) && Tappable)
            dailyRewardPanel.Open();
    }

    /// <summary>A tap on the chest, unless a panel stands in front of it.</summary>
    public void OnClick(PointerEvent pointer)
    {
        if (!UI_Panel.EnyBlockPanelIsOpened())
            ChestClickLogic();
    }

    public void ChargedReward()
    {
        // The countdown is not stopped here: UpdateRewardTimer blanks its text and clears
        // isCharging when it next finds the IsCharged flag set.
        bubbleTextLocalize.Text = new Term(ChargedTerm).Translate();
        bubbleObject.SetActive(false);
        PlayOpen();
    }

    public void ResetReward()
    {
        isCharging = true;
        bubbleObject.SetActive(true);
        bubbleTextLocalize.Text = new Term(ChargingTerm).Translate();
    }

    public void PlayIdle()
    {
        arrow.SetActive(true);
        skeletonAnimation.Tracks.Play(0, idle, loop: true);
    }

    public void PlayOpen()
    {
        Run(Opening());
        OpenSounds?.RandomPlay();
    }

    public void PlayClose()
    {
        OnDailyChestClose.Raise();
        skeletonAnimation.Tracks.Play(0, close, loop: true);
        arrow.SetActive(false);
        CloseSounds?.RandomPlay();
    }

    public void ArrowLogic()
    {
        if (!Record.GetFlag(IsCharged))
            return;
        arrow.SetActive(Tappable);
        // The bubble stays as it is while the castle does not let the chest be tapped.
        if (Tappable)
            bubbleObject.SetActive(false);
    }

    /// <summary>Hours, minutes and seconds until the chest is full; nothing for a time below zero.</summary>
    public void UpdateRewardTimer(float totalSeconds)
    {
        if (totalSeconds < 0)
            return;
        if (Record.GetFlag(IsCharged))
        {
            (timerText.Text, isCharging) = ("", false);
            return;
        }
        var left = TimeSpan.FromSeconds(totalSeconds);
        // The hours are taken from the whole span, so they run past 24 rather than wrap: 90061
        // seconds give 25:01:01.
        timerText.Text = $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    protected override void OnEnable()
    {
        WhileEnabled(RewardManager.OnDailyRewardCharged, ChargedReward);
        WhileEnabled(RewardManager.OnDailyRewardReset, ResetReward);
        WhileEnabled(UI_Panel_DailyReward.OnCollectReward, PlayClose);
    }

    protected override void OnStart()
    {
        // Until the stored tutorial state reaches 1 the chest hides itself, and no flag is
        // touched, so its first appearance is still to come.
        if (Store.GetInt("PrincessTutorState") < 1)
        {
            Entity.SetActive(false);
            return;
        }
        var rewards = RewardManager.Get;
        // FirstTime is set once the first chest has been given, so an unset flag marks the first
        // appearance. That branch also sets IsCharged, which sends the code below into its
        // full-chest branch.
        if (!Record.GetFlag(FirstTime))
        {
            // The first chest is full at once.
            Record.SetFlag(IsCharged);
            rewards.dailyRewardAvailable = true;
            ChargedReward();
            PlayIdle();
            Record.SetFlag(FirstTime);
            Record.SetFlag(Available);
            OnDailyChestFirstAppear.Raise();
        }
        else if (!rewards.dailyRewardAvailable)
        {
            Record.SetFlag(Available);
            rewards.dailyRewardAvailable = true;
        }

        if (Record.GetFlag(IsCharged))
        {
            ChargedReward();
            PlayIdle();
            ArrowLogic();
        }
        else
        {
            // Turns the countdown on, so that OnFrame keeps writing the time from here.
            ResetReward();

            // The chest is shut already: it takes the pose without the slam.
            CloseSounds?.Entity.SetActive(false);
            PlayClose();
            CloseSounds?.Entity.SetActive(true);
            arrow.SetActive(false);
        }
        // Writes the time without waiting for a frame. For a full chest it clears isCharging,
        // which is static and may still hold from an earlier chest.
        UpdateRewardTimer(RewardManager.dynamicSecondsToDailyReward);
    }

    protected override void OnFrame()
    {
        if (isCharging)
            UpdateRewardTimer(RewardManager.dynamicSecondsToDailyReward);
    }

    private IEnumerable<Wait> Opening()
    {
        var tracks = skeletonAnimation.Tracks;
        tracks.Play(0, open, loop: false);
        // The wait ends when the opening clip has played through, but also when the track is empty
        // or plays another clip, because the opening clip could then no longer reach its end
        // there.
        yield return Wait.Until(() => tracks.Current(0) is not { } entry || entry.Clip != open || entry.TrackTime >= open.Duration);
        PlayIdle();
    }
}
