/*
 * Runs the victory screen from the credit of the reward to the ways out. OnEnable credits the
 * level's reward behind a block owned by this Entity, subscribes to the coin, enemy, banner and
 * holiday signals, and starts MainCoroutine. That routine counts the reward up, holds the doubling
 * offer open, settles holidays and the interstitial, and only then fades in goOutLayer. A holiday
 * start stops it through EventStart. The isReleased flag decides whether a later credit is blocked
 * or shown at once, and firstCoin lets CoinTake start the count only once.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Holidays;
using Tovrin.Game.Economy.Offers;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Ui.Results;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Economy.Victory;

/// <summary>The victory screen. It credits the reward as it opens, so no way of leaving loses a coin.</summary>
public sealed partial class RewardTaker : Singleton<RewardTaker>
{
    private const string Source = "Victory";
    private const float Overture = 1.5f;
    private const float OfferSeconds = 2;
    private const float FadeSeconds = 0.5f;
    private const float HeldBackAlpha = 0.5f;

    public static readonly Signal OnEnabled = new();
    public static readonly Signal GoOutButtonsAppear = new();

    public required RewardCount count;

    /// <summary>Collect and the offer to double the reward.</summary>
    public required CanvasGroup buttonsLayer;

    /// <summary>Next and Castle.</summary>
    public required CanvasGroup goOutLayer;

    public Stack? buttonsVerticalGroup;
    public float maxBannerSizeBeforeMoveButtons = 200;

    private float startSpacing;
    private int credited;
    /// <summary>
    /// True until the count has been started, so that of many coin signals just the first reaches
    /// FromZero.
    /// </summary>
    private bool firstCoin;
    private bool isReleased;
    private Routine main;
    private Routine leaving;

    private static LevelsController Levels => LevelsController.Get;
    private static bool AdsIsOn => GlobalConfigs.Get.storeInfo.AdsIsOn;
    private static HolidayEventsController Holidays => HolidayEventsController.Get;

    /// <summary>The holiday pack of the level just won, or none outside them.</summary>
    private static HolidayEvent? CurrentHoliday => Holidays.GetCurrentEvent(Levels.CurLevelType);

    private static bool HasNoCoinsToGather => GameplayController.Get?.needToGetRewardByForce == true
        || Levels.LevelWinConditions()?.Any(entry => entry.condition == Condition.ENEMY_DIES) == true;

    /// <summary>
    /// Compares with one less than the configured level: a FirstInterLevel of 5 makes the ad due
    /// once 4 standard levels count as complete. A tutorial in progress rules it out.
    /// </summary>
    private static bool InterstitialIsDue => !TutorController.Get.Any_TutorInProgress()
        && Levels.LevelsInPackIsComplete(LevelType.STANDART, true) >= GlobalConfigs.Get.adSettings.FirstInterLevel - 1;

    /// <summary>
    /// Kept from creation as the fixed base for UpdateBannerState. Subtracting from the current
    /// spacing instead would shrink it further with each banner change.
    /// </summary>
    protected override void OnCreate() => startSpacing = buttonsVerticalGroup?.Spacing ?? 0;

    protected override void OnEnable()
    {
        Levels.LevelComplete();
        (credited, firstCoin, isReleased) = (0, true, false);
        var (reward, isBonus) = (RewardManager.Get.CurLevelReward, GoldBag.bagInstance != null);
        // A bonus reward is added to SofiaReward as well as to the wallet, and before Credit,
        // whose wallet call ends with a save.
        if (isBonus)
            SaveLoad.SofiaReward += reward;
        // isReleased has just been cleared, so these coins are stored and saved under a block, and
        // the counters leave them out for now.
        Credit(reward);
        OnEnabled.Raise();

        count.Prepare(reward, streak: isBonus ? 1 : RewardManager.Get.CurRewardMultiply);
        // A bonus level does not listen for gathered coins, so its count starts from the timed
        // paths or a skip.
        if (!isBonus)
            WhileEnabled(CoinsController.CoinTakeEvent, CoinTake);
        WhileEnabled(UI_EnemyIcons.RewardAction, EnemyRewardAction);
        WhileEnabled(AdController.NewBannerState, UpdateBannerState);
        WhileEnabled(HolidayEventsController.EventStarted, EventStart);
        // Sets the spacing for a banner that is already up; the subscription above covers later
        // changes.
        UpdateBannerState();
        ResetButtons();
        if (HasNoCoinsToGather)
            Run(After(Overture, CoinTake));
        if (WinLooseCondition.Get?.curCondition == Condition.BY_SKIP)
            count.FromZero();
        // The handle is kept so that EventStart can stop the sequence before it offers the ways
        // out.
        main = Run(MainCoroutine());
    }

    /// <summary>
    /// There is no yield here, so the group is activated as soon as this is called, and only the
    /// fade waits to be run.
    /// </summary>
    private static IEnumerable<Wait> Appear(CanvasGroup group)
    {
        group.Entity.SetActive(true);
        return Tween(FadeSeconds, t => group.Alpha = t, realTime: true);
    }

    // Once the screen has let its coins go, a late one (a beaten enemy still on parade) is shown at once.
    private void Credit(int coins)
    {
        credited += coins;
        if (isReleased)
            ResourcesController.Get.AddResource(ResourceType.COIN, coins, free: true, Source);
        else
            ResourcesController.Get.AddResourceWithBlock(ResourceType.COIN, coins, Entity, earned: true, Source);
    }

    /// <summary>A holiday pack leaves from this screen, which has nothing more to offer.</summary>
    private void EventStart()
    {
        // Stopped first, so that the sequence cannot go on to an ad or to the ways out while the
        // holiday takes over.
        main.Stop();
        (cGX2Button.Alpha, cGX2Button.Interactable) = (HeldBackAlpha, false);
        // Fades the ways out only if they are up, and a second signal during the fade does not
        // start another.
        if (goOutLayer.Entity.ActiveSelf && !leaving.IsRunning)
            leaving = Run(Disappear(goOutLayer));
    }

    private static IEnumerable<Wait> Disappear(CanvasGroup group)
    {
        // Presses are shut off before the fade, not after it. The fade scales the alpha it found:
        // from 0.5, halfway gives 0.25, with no jump to full first.
        group.Interactable = false;
        var from = group.Alpha;
        yield return Wait.For(Tween(FadeSeconds, t => group.Alpha = from * (1 - t), realTime: true));
        group.Entity.SetActive(false);
    }

    private void CoinTake()
    {
        if (firstCoin)
            count.FromZero();
        firstCoin = false;
    }

    /// <summary>
    /// Credits the wallet and raises the number on the screen by the same amount, so the two stay
    /// in step.
    /// </summary>
    private void EnemyRewardAction(int amount)
    {
        Credit(amount);
        count.Add(amount);
    }

    private void UpdateBannerState()
    {
        // Only the height beyond the allowance counts: with the default 200, a banner of 260 takes
        // 60 off the spacing, and one of 150 takes nothing.
        var height = AdController.Get.BannerState ? AdController.Get.BannerHeight : 0;
        buttonsVerticalGroup?.Spacing = startSpacing - MathF.Max(height - maxBannerSizeBeforeMoveButtons, 0);
    }

    private IEnumerable<Wait> MainCoroutine()
    {
        yield return Wait.RealSeconds(Overture);

        // A tutorial that waits in the castle leaves only the way there.
        if (Levels.CurLevelType is LevelType.STANDART or LevelType.NEW_LEVEL && TutorController.Get.TutorsNeedToShow())
            (next.Interactable, next.Alpha) = (false, HeldBackAlpha);
        // Cleared before the count starts here, so that a coin signal arriving later cannot start
        // it again.
        firstCoin = false;
        count.FromZero();
        Run(Appear(buttonsLayer));

        // The wait ends after two seconds, or sooner once the reward is taken, and is skipped when
        // ads are off. A doubling begun at 1.9 seconds holds it open until isDoubling falls.
        var offerEnds = Time.RealNow + OfferSeconds;
        while (isDoubling || (AdsIsOn && !rewardGot && Time.RealNow < offerEnds))
            yield return Wait.Frame;

        // A level built in the editor has no campaign to go on with: the editor's own panels lead back from it.
        if (!Levels.CurLevelIsGameplay)
            yield break;
        // InviteToEvent is not called at all while a tutorial is waiting, because the first test
        // cuts the expression short.
        var invited = !TutorController.Get.TutorsNeedToShow() && Holidays.InviteToEvent();
        var ended = false;
        if (CurrentHoliday is { } holiday && holiday.IsComplete())
        {
            Holidays.EndEvent(holiday.GetEventType(), () => ended = true);
            yield return Wait.Until(() => ended);
        }
        // The ad is left out if the player was just invited to a holiday or has just seen one end.
        // Otherwise the sequence waits for its closing callback.
        if (!invited && !ended && InterstitialIsDue)
        {
            var isClosed = false;
            AdController.Get.ShowInterstitial("Next_Level", false, () => isClosed = true);
            yield return Wait.Until(() => isClosed);
        }
        // The choice is made before the layer fades in, so the buttons do not change under the
        // player's finger.
        ChooseWaysOut();
        GoOutButtonsAppear.Raise();
        OffersController.Get.TryToShowStartAdOffer();
        yield return Wait.For(Appear(goOutLayer));
    }
}
