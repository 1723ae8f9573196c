/*
 * Turns game happenings into named analytics events, which all go out through Send to
 * eventAnalytics. The methods for coins, hints, skips and lives choose between a spent and a get
 * event, and the two carry different parameters. Balances are read at the time of the call, so a
 * caller that wants the new balance reported must change it first.
 */
using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.Services.Analytics;

// The events that need no bookkeeping, with their parameters in the order of sending.
public sealed partial class AnalyticController
{
    private const int WatchedTimeStep = 10;

    /// <summary>
    /// Evaluated anew for each event, so it carries the count as it stands at sending.
    /// </summary>
    private static (string, object?) Completed => ("Level", EventAnalytics_AnalyticController.CompletedLevels);

    public void CoinsEvent(bool spent, int amount, bool free, string detailed)
    {
        // Spent coins are sent with the sign turned, 50 as -50, while hints, skips and lives send
        // the amount as given. The free flag and the detail go only with coins gained.
        if (spent)
            Send("Coins_spent", Completed, ("Balance", Balances.Coins), ("Amount", -amount));
        else
            Send("Coins_get", Completed, ("Balance", Balances.Coins), ("Amount", amount), General(free), Detailed(detailed));
    }

    public void HintEvent(bool spent, int amount, bool free, string detailed)
    {
        if (spent)
            Send("Hints_spent", Completed, ("Amount", amount), ("Balance", Balances.Hints));
        else
            Send("Hints_get", Completed, ("Amount", amount), ("Balance", Balances.Hints), General(free), Detailed(detailed));
    }

    public void SkipEvent(bool spent, int amount, bool free, string detailed)
    {
        // Unlike coins and hints, spent skips also carry the detail.
        if (spent)
            Send("Skips_spent", Completed, ("Amount", amount), ("Balance", Balances.Skips), Detailed(detailed));
        else
            Send("Skips_get", Completed, ("Amount", amount), ("Balance", Balances.Skips), Detailed(detailed), General(free));
    }

    public void LifeEvent(bool spent, int amount, string source, int coinsPrice)
    {
        var levels = LevelsController.Get;
        (string, object?)[] change = [("Amount", amount), ("Balance", Balances.Lives)];
        // The Level parameter differs between the two events: a spent life names the level being
        // played, counted from one (index 0 is sent as 1), while a gained life sends the number of
        // completed levels.
        if (spent)
            Send("Lives_spent", [.. change, ("Level", levels.CurLevelIndex() + 1), ("Level_type", $"{levels.CurLevelType}")]);
        else
            Send("Lives_get", [.. change, Completed, ("Source_Type", source), ("Coins", coinsPrice)]);
    }

    public void HallUpgrade(int amount, string characterName, int characterLvl, string itemName) => Send("Castle_hero", Completed,
        ("Amount", amount), ("Hero", characterName), ("Hero_level", characterLvl), ("Item", itemName));

    /// <summary>
    /// Each flag tests for one booster, so at most one is true, and any other booster sends three
    /// false values.
    /// </summary>
    public void Boosters(Booster type) => Send("Castle_boosters", Completed,
        ("Get_double", type == Booster.DoubleReward),
        ("Time_warp", type == Booster.WarpReward),
        ("2XFaster", type == Booster.TimeReward));

    /// <summary>
    /// The cast drops the fraction, which rounds the time down to a multiple of ten: 37.9 gives
    /// 3.79, then 3, and is sent as 30, while 9.9 is sent as 0.
    /// </summary>
    public void IntroVideoEnd(bool bySkip, float watchedTime) =>
        Send("Intro_video_end", ("by_skip", bySkip), ("watched_time", (int)(watchedTime / WatchedTimeStep) * WatchedTimeStep));

    /// <summary>A way into the rats' cellar was paid for, with coins or with an ad (0 coins). It is not reported.</summary>
    public void EnterRat(ERatGameState state, int coins)
    {
    }

    public void AdChestCollect() => Send("Ad_Chest_Collect");

    public void WinWholeGame() => Send("Game_finished");

    public void SpendAllLifes() => Send("All_lifes_spent");

    public void PlayerAddHealth(string placement) => Send("Add_health", ("placement", placement));

    public void AdPlacementShownEvent(string placement) => Send("Ad_placement_shown", ("placement", placement));

    public void RatePanelClosed(string reason) => Send("Rate_panel_closed", ("reason", reason));

    private static (string, object?) General(bool free) => ("Source_Type_General", free ? "Free" : "Paid");

    private static (string, object?) Detailed(string source) => ("Source_Type_Detailed", source);

    private void Send(string name, params ReadOnlySpan<(string, object?)> parameters) => eventAnalytics.Send(name, parameters);
}
