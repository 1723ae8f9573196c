/*
 * Turns game events into named events, user properties and balance reports for the event-analytics
 * service. Init starts the service and sets isInitialized last; until then Ready is null, and
 * whatever goes through it or through Send is dropped. Tutorial steps go past Ready and check the
 * configuration instead. Level numbers, level type and balances are read from the game's
 * controllers at the moment of each report.
 */
using System.Globalization;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Configuration;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Platform.Analytics;
using Tovrin.Game.Services.Consent;
using Tovrin.Game.Services.Remote;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Services.Analytics;

/// <summary>Speaks to the event-analytics service. Events that come before it has started are dropped.</summary>
public sealed class EventAnalytics_AnalyticController : Component
{
    public required IEventAnalytics service;

    private bool isInitialized;

    internal static int CompletedLevels => LevelsController.Get.LevelsInPackIsComplete(LevelType.STANDART, true);

    /// <summary>
    /// IDs count from 0 and reports from 1, so ID "0" gives 1. A missing level or an ID that is not
    /// a number gives 0.
    /// </summary>
    internal static int CurrentLevel =>
        int.TryParse(LevelsController.Get.CurLevelInfo?.ID, CultureInfo.InvariantCulture, out var id) ? id + 1 : 0;

    /// <summary>
    /// Types without their own case are reported by enum member name, so renaming such a member
    /// changes what the service receives.
    /// </summary>
    private static (string, object?) TypeOfLevel => ("Level_type", LevelsController.Get.CurLevelType switch
    {
        LevelType.STANDART => "standart",
        LevelType.RATS => "rats",
        var other => $"{other}",
    });

    private static (string, object?)[] LevelResult =>
        [("Level", CurrentLevel), ("Player_Coins", Balances.Coins), ("Hint", GameplayController.Get?.hintUsed ?? 0)];

    /// <summary>The service, once it is ready.</summary>
    private IEventAnalytics? Ready => CheckEventAnalyticsReady() ? service : null;

    public bool CheckEventAnalyticsReady() => isInitialized;

    public void Init()
    {
        var config = GlobalConfigs.Get;
        // Leaves isInitialized false, so Ready stays null and events are dropped for as long as
        // the service is switched off.
        if (!config.eventAnalytics)
            return;
        service.Initialize(config.services.eventAnalyticsAppId, SaveLoad.GetUserId(), ATTController.ATTIsEnable,
            verbose: config.consoleVisible == EConsoleVisible.Always);
        service.SetUserProperty("StoreType", config.storeInfo.GetStoreName());
        // The callback speaks to the service directly, not through Ready, so it works whether it
        // runs before or after isInitialized is set. Outside a test both properties are set to
        // null.
        ABTestsController.UseWhenLoad(() =>
        {
            var tests = ABTestsController.Get;
            service.SetUserProperty("ABTest", tests.InTests ? tests.GetGroupString() : null);
            service.SetUserProperty("ABTestName", tests.InTests ? tests.aBTestName : null);
        });
        isInitialized = true;
    }

    /// <summary>
    /// Callers build the parameters before Ready is checked, so the controllers they read must
    /// exist even when the event is then dropped.
    /// </summary>
    public void Send(string name, params ReadOnlySpan<(string, object?)> parameters) => Ready?.SendEvent(name, parameters);

    public void LevelStart() => Send("Level_Start", ("Level", CurrentLevel), TypeOfLevel);

    public void LevelWin()
    {
        // Only standard levels raise the player's level; other types send just the event below.
        if (LevelsController.Get.CurLevelType == LevelType.STANDART)
        {
            Ready?.SetUserProperty("sent_on_level", CurrentLevel);
            Ready?.ReportLevelUp(CurrentLevel, Named(coins: "coins", lives: "lifes", skips: "skips", hints: "hints"));
        }
        var play = GameplayController.Get;
        // Without a running GameplayController the last two values are null, whereas the hint
        // count in LevelResult falls back to 0.
        Send("Level_win", [.. LevelResult, ("Coins", play?.CoinsReward), ("Golden_tangle", play?.goldenTangleUsed), TypeOfLevel]);
    }

    public void LevelLoose() => Send("Level_loose", [.. LevelResult, TypeOfLevel]);

    public void UpdateCurrencies() =>
        Ready?.ReportBalances(Named(coins: "Coins", lives: "Lifes", skips: "Skips", hints: "Hints"));

    public void ADEvent(AdType type, int seen, string placement, string reward, int rewardCount)
    {
        Ready?.SetUserProperty(type == AdType.interstitial ? "interstitial_viewed_amount" : "rewarded_viewed_amount", seen);
        (string, object?)[] paid = reward == "" ? [] : [("reward", reward), ("amount", rewardCount)];
        Send("Ad_viewed", [("ad_type", $"{type}"), ("placement", placement), .. paid]);
    }

    public void NewAdBannerLoaded(int count) => Ready?.SetUserProperty("banner_viewed_amount", count);

    /// <summary>Unlike the events it does not wait for the start, since each step comes only once.</summary>
    public void TutorialCompleteEvent(int step)
    {
        // Checks both switches itself because it bypasses Ready. The negative steps for begun and
        // finished are passed on unchanged.
        if (GlobalConfigs.Get is { AnalyticEnabled: true, eventAnalytics: true })
            service.ReportTutorialStep(step);
    }

    /// <summary>
    /// Reads the balances at the call. The four names must differ, or a later balance would
    /// overwrite an earlier one.
    /// </summary>
    private static Dictionary<string, int> Named(string coins, string lives, string skips, string hints) =>
        new() { [coins] = Balances.Coins, [lives] = Balances.Lives, [skips] = Balances.Skips, [hints] = Balances.Hints };
}
