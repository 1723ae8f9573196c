/*
 * Gives the rule that the value under a store key must meet. RuleOf looks the key up in the table
 * from Exact, and only on a miss tries the expressions from Patterns, so an exact entry wins over
 * a pattern that would also match. When nothing matches, Array.Find returns a default pair, whose
 * rule is null. Neither table is cached: a call builds what it needs, while the static rules are
 * shared between entries.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Lives;

namespace Tovrin.Game.CoreServices.Saving;

/// <summary>
/// What each value that the game keeps under a key of its own, beside the save record, must be. The launch holds the store
/// to it before anything reads, so that a damaged value comes back from the backup or falls to its reader's default.
/// </summary>
internal static partial class StoredKeys
{
    /// <summary>
    /// Both ends of Whole count as valid, so 100 itself passes while 101 breaks a Step rule.
    /// </summary>
    private const int MostStep = 100;
    private const int MostCount = SaveInfoPS.MostCount;
    /// <summary>
    /// Equals 65536. Both resolution keys pair it with a lower end of 1, so a stored zero fails.
    /// </summary>
    private const int MostPixels = 1 << 16;

    private static readonly StoreRule Flag = StoreRule.Whole(0, 1);
    private static readonly StoreRule Step = StoreRule.Whole(0, MostStep);
    private static readonly StoreRule Count = StoreRule.Whole(0, MostCount);
    private static readonly StoreRule Name = StoreRule.Text(text => text.Length > 0);
    // No moment that the game stored lies before it was made: one that does would count ages of time away.
    private static readonly DateTime Earliest = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly StoreRule Moment = StoreRule.Text(text => OfflineTimeController.TryFromBinary(text) >= Earliest);
    /// <summary>
    /// Has no lower limit, unlike Moment. The invariant culture makes the result independent of the
    /// device's language.
    /// </summary>
    private static readonly StoreRule Date = StoreRule.Text(text =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out _));

    /// <summary>The rule of a key; null for one that the game does not read as a value of its own.</summary>
    public static StoreRule? RuleOf(string key) =>
        Exact().GetValueOrDefault(key) ?? Array.Find(Patterns(), pattern => pattern.Key.IsMatch(key)).Value;

    // Built at each launch: a floor's levels are those that the configuration gives.
    private static Dictionary<string, StoreRule> Exact() => new()
    {
        ["OfflineTimer"] = Moment,
        ["GDPR"] = StoreRule.Record.Deletable(),
        ["MediationUserId"] = StoreRule.Text(text => Guid.TryParse(text, out _)),
        ["videoSave"] = StoreRule.Record,
        ["RewardMultiply"] = StoreRule.Whole(0, MostStep),
        ["RewardTotalCount"] = Count,
        ["AndroidQuality"] = Step,
        ["MaxResol"] = StoreRule.Whole(1, MostPixels),
        ["MaxResolHeight"] = StoreRule.Whole(1, MostPixels),
        ["PrincessesData"] = StoreRule.Record,
        ["DiamondArmorData"] = StoreRule.Record,
        ["LevelRewardBoostLimit"] = StoreRule.Record,
        ["IdleRewardBoostLimit"] = StoreRule.Record,
        ["DailyRewardData"] = StoreRule.Record,
        ["knightMapPosition"] = StoreRule.Record,
        ["pathStartPositionJson"] = StoreRule.Record,
        ["notifications"] = StoreRule.Record.Deletable(),
        ["lastGetReward"] = Date,
        ["lastTakeTime"] = Date,
        ["lastAdWatch"] = Date,
        ["lastGetDay"] = Step,
        ["StrangeChestCharge"] = Moment,
        ["WarpStartTime"] = Moment,
        ["EnergyLastUpdateTime"] = Moment,
        ["EnergyCount"] = Count,
        ["EnergyLimit"] = Count,
        ["energyCount"] = Count,
        ["RecoverableLifeLimit"] = StoreRule.Whole(0, LifeController.MostLives),
        ["RingAdditionalLifes"] = StoreRule.Whole(0, LifeController.MostLives),
        ["Wending_Ring"] = Name,
        ["pathPointID"] = Count,
        ["progress"] = StoreRule.Fraction(0, MostCount),
        ["StoryLineProgress"] = Count,
        ["village_citizens"] = Count,
        ["KnightPathMultiply"] = StoreRule.Whole(1, MostStep),
        ["hintCount"] = Count.Deletable(),
        ["indexEditorLevel"] = Count,
        ["deeplink"] = Name,
        ["BV"] = StoreRule.Whole(0, TutorController.MostBitVals),
    };

    /// <summary>
    /// The first match wins, so order decides where expressions overlap: resource_gold_complete
    /// fits both Switch and Counter, and gets Flag because Switch stands earlier.
    /// </summary>
    private static KeyValuePair<Regex, StoreRule>[] Patterns() =>
    [
        new(LevelId(), Flag),
        new(FloorLevel(), StoreRule.Whole(0, FloorData.LastLevel)),
        new(FloorCountdown(), StoreRule.Fraction(float.MinValue, FloorData.MAXUPGRADEESTMIATE)),
        new(Switch(), Flag),
        new(Lesson(), Step),
        new(Pawn(), StoreRule.Text(text => text is "true" or "false")),
        new(Skin(), Name),
        new(ResidentTimer(), StoreRule.Fraction(0, MostCount)),
        new(ResidentMoment(), Date),
        new(AdMoment(), Date),
        new(Counter(), Count),
    ];

    [GeneratedRegex(@"^\d{5}$")]
    private static partial Regex LevelId();

    /// <summary>
    /// The closing anchor matters: without it, Floor_3_UpgradeEstimate would match here too and be
    /// held to a whole level.
    /// </summary>
    [GeneratedRegex(@"^Floor_\d+_Upgrade$")]
    private static partial Regex FloorLevel();

    /// <summary>
    /// The lower end of its rule is float.MinValue, so a countdown that has run below zero still
    /// passes.
    /// </summary>
    [GeneratedRegex(@"^Floor_\d+_UpgradeEstimate$")]
    private static partial Regex FloorCountdown();

    /// <summary>
    /// The outer group makes both anchors hold for each alternative. The Off names and DungeonOn
    /// are keys of SettingsController, which stores 0 or 1 under them; a key added there gets no
    /// rule until something here matches it.
    /// </summary>
    [GeneratedRegex(@"^(Floor_\d+_is(Unlocked|Upgrade)|Decoration_.+_0|.+_purchased|RateGame(ShownOn\d+)?|RewardMultiplyMax|"
        + @"HintFrogUnlock|(Sounds|Music|Notifications|Vibration)Off|DungeonOn|isInPath|DiamondArmorBought|FirstAdChestOpened|"
        + @"sofiaEvent(Active|DoorUnlocked)|.+_complete)$")]
    private static partial Regex Switch();

    /// <summary>
    /// Case counts: KnightTutorState fits the first alternative, while KnightSTATE, one of the old
    /// keys in TutorController, fits the STATE one.
    /// </summary>
    [GeneratedRegex(@"^(.+TutorState2?|CompletedTutorial_\d+|.+STATE|BeetleTaught|NeedShowAddHintScreen|GettedExtraLifes|"
        + @"RatsLessonLearnt|PlayArrowFirstTime|KnightFirstTimeOffset|DailyChestUse|.+_bsi)$")]
    private static partial Regex Lesson();

    /// <summary>
    /// The value must be exactly true or false in lower case; True fails.
    /// </summary>
    [GeneratedRegex(@"^TapAction_\d+$")]
    private static partial Regex Pawn();

    [GeneratedRegex(@"^.+_\d+_currentSkin$")]
    private static partial Regex Skin();

    /// <summary>
    /// Unlike a floor's countdown, a negative timer fails, as the rule starts at 0.
    /// </summary>
    [GeneratedRegex(@"^(princessCoinsTimer_\d+|.+_bup)$")]
    private static partial Regex ResidentTimer();

    [GeneratedRegex(@"^princessLastTime_\d+$")]
    private static partial Regex ResidentMoment();

    [GeneratedRegex(@"^.+_timeOfLastShow$")]
    private static partial Regex AdMoment();

    [GeneratedRegex(@"^(.+_countOfShowedAds|resource_.+)$")]
    private static partial Regex Counter();
}
