/*
 * Covers the castle's residents: the coins they earn over time, boosts, floor upgrades, skins, and
 * how their records come back from the save. Each test gets its own game with a frog as the first
 * resident. The usual course is to change static data, save it, and relaunch with time passing or
 * with the stored file altered, then compare what was loaded. Frog and Rewards are looked up at
 * every access, since a relaunch loads the records anew.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tovrin.Engine.Animation.Skeletons;
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Tests.Castle;

public sealed class ResidentTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for every case, so no game is shared. The settings
    /// give a coin every 10 minutes and a floor that holds 100 coins, or 200 once upgraded; the
    /// sums in the tests rest on these numbers.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.StartInLevel(
        "FirstGold", "{ consoleVisible: Always, minutesToAddCoin: 10, floorCapacityByUpgrade: [100, 200] }");

    public ResidentTests() => PrincessesDataController.Get.UnlockFrog();

    /// <summary>
    /// Index 0 is the frog because the constructor unlocks it before anyone else.
    /// </summary>
    private static PrincessRewardData Frog => RewardManager.rewardDatas[0];
    private static RewardManager Rewards => RewardManager.Get;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In 61 minutes 6 coins fall due, and two catch-ups pay them, which makes 12. An interval of
    /// -3 is replaced by the configured 10. Thirty boosted minutes add 3 coins. 9000 minutes would
    /// pay far more than the floor holds and stop at 100, and a clock set back pays nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 61, 0, 12)]
    [InlineData(-3, 61, 0, 12)]
    [InlineData(10, 61, 30, 15)]
    [InlineData(10, 9000, 0, 100)]
    [InlineData(10, -61, 0, 0)]
    public void TimeAwayIsPaidByBothCatchUps(int minutesPerCoin, int minutesAway, int boostMinutes, int coins)
    {
        Frog.princessData.minutesToTakeCoin = minutesPerCoin;
        // The relaunch reads the roster from the store, so the changed interval has to be saved
        // first.
        PrincessesData.SaveData();
        SpeedUp(boostMinutes);
        game.Relaunch(TimeSpan.FromMinutes(minutesAway));
        Assert.Equal(coins, Frog.coinsCount);
    }

    [Fact]
    public void ARecordLeftBehindForDaysStillPaysNoMoreThanItsFloorHolds()
    {
        // Ten days are 14,400 minutes, or 1440 coins at 10 minutes each. The catch-up runs in the
        // constructor of the record, so the cap of 100 has to hold there too.
        Store.SetString("princessLastTime_0", OfflineTimeController.UtcNow.AddDays(-10).ToString(CultureInfo.InvariantCulture));
        Assert.Equal(100, new PrincessRewardData(Frog.princessData, 0, 3, "", 0).coinsCount);
    }

    [Fact]
    public void ABoostSurvivesARestartIsPaidOnceAndItsWindowClosesAfterADay()
    {
        SpeedUp(30);
        game.Relaunch(TimeSpan.FromMinutes(10));
        Assert.True(Rewards.princessTimeBoost);
        // Ten of the 30 minutes are used up while the game is closed, which leaves 1200 seconds.
        Assert.Equal(1200, Rewards.pincessIdleX2Timer, 5f);

        game.Relaunch(TimeSpan.FromMinutes(30));
        // Empties and saves the purse after the boost has run out. The next 20 minutes must then
        // pay the plain 2 coins from each of two catch-ups, 4 in all, with nothing left of the
        // boost.
        RewardManager.GetAndClearCoinReward("Frog0");
        PrincessesData.SaveData();
        game.Relaunch(TimeSpan.FromMinutes(20));
        Assert.Equal((4, false, 1), (Frog.coinsCount, Rewards.princessTimeBoost, Rewards.pincessIdleX2State));

        game.Relaunch(TimeSpan.FromHours(24));
        // The state stays at 1 after the boost has ended and returns to 0 only when the day is
        // over.
        Assert.Equal(0, Rewards.pincessIdleX2State);
    }

    [Fact]
    public void RingsAndBoostsCountForTimedCoinsButNotForAWin()
    {
        (Frog.princessData.ringIncomeBonus, Rewards.princessDoubleBoost, Rewards.princessLevelCompliteX2Timer) = (2, true, 100);
        Rewards.AddCompleteLevelReward();
        game.Clock.Advance(TimeSpan.FromMinutes(25));
        game.Frames();
        // The win pays a single coin in spite of the ring and both boosts. The 25 minutes are not
        // paid yet.
        Assert.Equal(1, Frog.coinsCount);

        game.EnterLevel("TheFrog");
        // Entering a level settles the time. Two plain coins would be due for 25 minutes, so 6
        // shows that the bonuses count here.
        Assert.Equal(1 + 6, Frog.coinsCount);
    }

    [Theory]
    [InlineData("IdleRewardBoostLimit", "{\"timer\":\"soon\"}", 1)]
    [InlineData("princessLastTime_0", "yesterday", 1)]
    public void AnUnreadableValueIsSetAsideAndTheGameGoesOn(string key, string text, int residents)
    {
        // Emptied so that the resident counted below must have been loaded by the relaunch.
        RewardManager.rewardDatas.Clear();
        Store.SetString(key, text);
        game.Relaunch();
        // The unreadable text is kept under the key with .damaged added, and the game reports
        // exactly one error for it.
        Assert.Equal((residents, text), (RewardManager.rewardDatas.Count, Store.GetString($"{key}.damaged")));
        Assert.Single(game.Errors);
    }

    [Theory]
    [InlineData("""{"allPrincess":[null],"lastRewardTimeUpdate":"0"}""")]
    [InlineData("""{"allPrincess":[{"princessName":"","coins":-5}]}""")]
    public void AResidentWhoseRecordDoesNotReadComesBackFromTheBackup(string roster)
    {
        Frog.coinsCount = 3;
        PrincessesData.SaveData();
        game.Relaunch();
        // The roster is altered in store.json while the game is closed. The 3 coins can then come
        // only from a backup, which must already hold them after the relaunch before.
        game.Relaunch(meanwhile: () =>
        {
            var file = Path.Join(game.DataFolder, "store.json");
            var values = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            values["PrincessesData"] = roster;
            File.WriteAllText(file, values.ToJsonString());
        });
        Assert.Equal(("Frog0", 3), (PrincessesDataController.m_princesses.Single().princessName, Frog.coinsCount));
    }

    // The boost's record is damaged in the newest file only: a member that does not read, or the whole record.
    [Theory]
    [InlineData("timer", "soon")]
    [InlineData("currentProgress", "many")]
    [InlineData(null, "{\"timer\":")]
    public void ADamagedBoostComesBackFromTheBackup(string? member, string damage)
    {
        SpeedUp(30);
        game.Relaunch();
        game.Relaunch(meanwhile: () =>
        {
            var file = Path.Join(game.DataFolder, "store.json");
            var values = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            var boost = JsonNode.Parse(values["IdleRewardBoostLimit"]!.GetValue<string>())!.AsObject();
            boost[member ?? "timer"] = damage;
            // The roster of values holds the boost as a string with its own JSON inside. Without a
            // member the whole string is replaced, and the edit made just above is not used.
            values["IdleRewardBoostLimit"] = member == null ? damage : boost.ToJsonString();
            File.WriteAllText(file, values.ToJsonString());
        });
        Assert.Equal(1, Rewards.pincessIdleX2State);
        // Hardly any time passes, so nearly the full 30 minutes must come back.
        Assert.InRange(Rewards.pincessIdleX2Timer, 29 * 60, 30 * 60);
        Assert.True(Rewards.princessTimeBoost);
    }

    [Fact]
    public void ATimeStoredInOneCultureIsReadInAnother()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = DayFirst("dd.MM.yyyy");
            Frog.Save();
            // The stored time must read in the invariant culture although the current one writes
            // the day first with dots.
            Assert.True(DateTime.TryParse(Store.GetString("princessLastTime_0"), CultureInfo.InvariantCulture, out var stored));
            Assert.Equal(OfflineTimeController.UtcNow.Year, stored.Year);

            CultureInfo.CurrentCulture = DayFirst("dd/MM/yy");
            game.Clock.Advance(TimeSpan.FromMinutes(61));
            // Only the constructor's catch-up runs here, so 61 minutes pay 6 coins and not the 12
            // that a relaunch pays.
            Assert.Equal(6, new PrincessRewardData(Frog.princessData, 0, 0, "", 0).coinsCount);
        }
        finally
        {
            // Put back even after a failure, so that the made-up culture does not reach code that
            // runs later.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ADataResetEmptiesTheRoster()
    {
        // The flag has to be set before ReInit, which acts on it and must empty the static lists
        // as well.
        SaveLoad.SetResetFlag();
        SaveLoad.ReInit();
        Assert.Empty(PrincessesDataController.m_princesses);
        Assert.Empty(RewardManager.rewardDatas);
    }

    [Fact]
    public void AnUpgradeCountsDownInLevelsAndWhileTheGameIsClosed()
    {
        var floor = CastleUpgradeController.floordsData[1];
        game.WaitUntil(() => Core.Get.IsInited);
        floor.StartUpgrade();
        Assert.Equal("30:00", floor.TimerText);
        game.Wait(4.5f);
        // 4.5 seconds from 30:00 leave 29:55.5, and the half second is not shown.
        Assert.Equal("29:55", floor.TimerText);

        // Forty minutes exceed the 30 that the upgrade takes. The variable still holds the same
        // floor, so the outcome must reach that very object.
        game.Relaunch(TimeSpan.FromMinutes(40));
        game.EnterLevel("FirstGold");
        game.WaitUntil(() => Core.Get.IsInited);
        EnterCastle();
        Assert.Equal(("0:00", 1, false), (floor.TimerText, floor.upgradeIndex, floor.isUpgradeProcess));
    }

    [Fact]
    public void DeveloperKeysStopAtTheLastLevelAndTheLastFreeSlot()
    {
        // In a level the key does nothing; the roster keeps only its frog.
        game.Press(Key.I);
        Assert.Single(PrincessesDataController.m_princesses);
        EnterCastle();
        // Presses both keys in turn four times, more often than there are slots and upgrades, so
        // the final counts show the limits.
        foreach (var key in Enumerable.Repeat<Key[]>([Key.I, Key.J], 4).SelectMany(keys => keys))
            game.Press(key);
        Assert.Equal((3, 1), (PrincessesDataController.m_princesses.Count, CastleUpgradeController.GetFloorUpgradeIndex(1)));
    }

    [Fact]
    public void OnlyAnOwnedSkinIsWornAndBuyingOneSpeedsItsResidentUp()
    {
        EnterCastle();
        var castle = CastleController.Get!;
        castle.SelectCharacterSkin("2");
        // The skin is not owned yet, so selecting it leaves the knight in skin 0.
        Assert.Equal("0", EquipementController.GetSkynByName("Knight", 0));

        castle.BuySkin("2", "Frog", 0);
        castle.BuySkin("2", "Frog", 0);
        // Owning the skin shortens the frog's interval from the configured 10 minutes to 8.
        Assert.Equal(8, Frog.princessData.minutesToTakeCoin);

        // Olivia has no record in the roster yet.
        EquipementController.Skin_Unlock("Princess", "1");
        castle.SelectPrincessSkin("1");
        castle.BuySkin("2", "Knight", -1);
        game.EnterLevel("FirstGold");
        game.Wait(1);
        Assert.Equal("2", Hero.instance!.Entity.GetInChildren<Skeleton>()!.Skin);
        Assert.Null(World.Find<ChangeSkinEffect>());

        // Skin 1 was unlocked for the princess, not for the knight, so this button must not start
        // the effect. Skin 0 is his own and does.
        var button = new Entity("Button").Add(new SelectSkin { owner = "Knight", skin = "1" });
        button.SetSkin();
        Assert.Null(World.Find<ChangeSkinEffect>());
        button.skin = "0";
        button.SetSkin();
        game.Wait(2);
        Assert.NotNull(World.Find<ChangeSkinEffect>());
        // The effect is still there after two seconds and goes only after this event.
        button.Entity.Add<UI_CanChangeSkinEvent>().OnCanChangeSkin();
        game.Wait(2);
        Assert.Null(World.Find<ChangeSkinEffect>());
    }

    [Fact]
    public void EverySkinOfTheCatalogueIsInItsSkeleton()
    {
        // Two creatures are listed under a key that differs from the name of their skeleton; the
        // others are looked up by the key itself.
        Dictionary<string, string> skeletons = new() { ["Princess"] = "Olivia", ["Princess2"] = "Sofia" };
        foreach (var skin in GlobalConfigs.Get.creaturesSkinData)
        {
            var name = skeletons.GetValueOrDefault(skin.creatureKeyName, skin.creatureKeyName);
            Assert.Contains(skin.skinName, Resources.Load<SkeletonData>($"Skeletons/{name}").Skins);
        }
    }

    [Fact]
    public void AClockSetBackProlongsNeitherBoostNorWarpAndIncomeGoesOn()
    {
        SpeedUp(30);
        Rewards.SaveWarpRewardTime();
        var coolDown = Rewards.princessesWarpTimer;
        game.Relaunch(TimeSpan.FromDays(-2));
        // The clock stands two days before the saved time. The boost must keep its 1800 seconds,
        // and the warp its old wait, instead of growing by those days.
        Assert.Equal(1800, Rewards.pincessIdleX2Timer, 5f);
        Assert.Equal(coolDown, Rewards.princessesWarpTimer, 5f);
        Assert.True(Rewards.warpRewardIsCharging);

        // Eleven minutes of play after the setback are enough for income, so earning does not wait
        // until the old date is reached again.
        game.Frames(11, secondsEach: 60);
        game.Relaunch();
        Assert.Equal(2, Frog.coinsCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClockMovedBackAndForthPaysNothingTwice(bool whileClosed)
    {
        game.Relaunch(TimeSpan.FromDays(7));
        // Seven days fill the floor to its 100 coins, and taking them leaves the purse at 0.
        Assert.Equal(100, RewardManager.GetAndClearCoinReward("Frog0"));
        PrincessesData.SaveData();
        // The four shifts add up to zero, so no new time has passed and no coin may be due. The
        // clock is moved either between two runs or under the running game, where a few frames let
        // it notice.
        foreach (var days in new[] { -15, 15, -15, 15 })
        {
            if (whileClosed)
            {
                game.Relaunch(TimeSpan.FromDays(days));
                continue;
            }
            game.Clock.AdjustTime(game.Clock.GetUtcNow().AddDays(days));
            game.Frames(3);
            PrincessesData.SaveData();
        }
        game.Relaunch();
        Assert.Equal(0, Frog.coinsCount);
    }

    // The game runs without the system's cultures, so a device's way of writing dates is made up here.
    private static CultureInfo DayFirst(string pattern)
    {
        // InvariantCulture itself is read-only, and a clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.DateTimeFormat.ShortDatePattern, culture.DateTimeFormat.LongTimePattern) = (pattern, "HH.mm.ss");
        return culture;
    }

    /// <summary>
    /// The timer counts in seconds, so the minutes are multiplied by 60. Saving is part of it,
    /// because most callers relaunch next and expect to find the boost.
    /// </summary>
    private static void SpeedUp(int minutes)
    {
        (Rewards.pincessIdleX2State, Rewards.pincessIdleX2Timer) = (1, minutes * 60);
        Rewards.SavePrincessIdleBoostRewardLimit();
    }

    private void EnterCastle()
    {
        SceneLoader.Get.LoadCastle();
        // The controller appears only once the scene is loaded, and the curtain is waited for
        // after that, so that callers can use the castle at once.
        game.WaitUntil(() => CastleController.Get != null);
        game.WaitForCurtain();
    }
}
