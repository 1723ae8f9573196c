/*
 * Checks the victory screen and what follows from it: the reward, the win streak, the doubling ad,
 * the enemies' parade and the way to the next level. Most tests enter a level, end it with
 * EndLevel instead of solving it, and compare the text on the screen with the balance. The screen
 * shows five for each coin of the balance, so a first win credits 10 and shows 50. The reward is
 * credited when the level ends, while the counter on the screen follows on leaving.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Economy.Victory;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Mechanisms.Pins;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Ui.Results;
using static Tovrin.Game.Levels.Play.WinLooseCondition;
using static Tovrin.Game.Tests.Economy.EconomyPlay;

namespace Tovrin.Game.Tests.Economy;

public sealed class VictoryTests
{
    private const string WithoutAds = "storeInfo: { storeType: PREMIUM }";

    /// <summary>
    /// In balance coins the wins pay 10, 11, 12, 13 and 13. They add up to 59, which the counter
    /// shows as 295.
    /// </summary>
    [Fact]
    public void FiveWinsInARowPayMoreUntilTheCapAndEachCanBeCollected()
    {
        using var game = HeadlessGame.StartInLevel("FirstGold", WithoutAds);
        List<string> shown = [];
        for (var win = 0; win < 5; win++)
        {
            game.EnterLevel("FirstGold");
            game.EndLevel(Condition.BY_SKIP);
            shown.Add(Text("Sum"));
            game.TapAndWait("Collect", 2);
            Assert.Equal($"{Balance * 5}", Text("Coins/Amount"));
        }
        Assert.Equal(["50", "55", "60", "65", "65"], shown);
        Assert.Equal("295", Text("Coins/Amount"));
        Assert.False(IsShown("Double"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ThePinsOfASkippedLevelFadeFromTheVictoryScreen()
    {
        using var game = HeadlessGame.StartInLevel("OrderMatters", WithoutAds);
        // Collected before the level ends, so the same pins can be examined after they have faded.
        var pins = World.FindAll<PinLook>();
        game.EndLevel(Condition.BY_SKIP);
        game.Wait(1);
        Assert.NotEmpty(pins);
        Assert.All(pins, pin => Assert.Equal((0f, 0f, false), (pin.sR_bar.Alpha, pin.sR_handle.Alpha, pin.arrowObject.IsActive)));
    }

    [Fact]
    public void ThePinThatTheKnightStandsOnStaysUnderHisFeetOnTheVictoryScreen()
    {
        // The knight walks from the door onto the pin of the first room, and waits there.
        using var game = HeadlessGame.StartInLevel("LongWayDown", WithoutAds);
        game.Wait(4);
        var pins = World.FindAll<PinLook>();
        game.EndLevel(Condition.BY_SKIP);
        game.Wait(1);
        // Exactly one pin may stay opaque; the last check makes sure that the others are fully
        // gone and not caught halfway.
        var kept = Assert.Single(pins, pin => pin.sR_bar.Alpha == 1);
        Assert.True(kept.Entity.Position.Y < Hero.position.Y, "the kept pin lies under the knight");
        Assert.Equal(pins.Count - 1, pins.Count(pin => pin.sR_bar.Alpha == 0));
    }

    [Fact]
    public void TheRewardIsSavedAtOnceButReachesTheCounterOnLeaving()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        game.EndLevel(Condition.BY_SKIP);
        // The purse is JSON inside a string inside another string, so its quote is escaped twice,
        // which makes three backslashes before it.
        Assert.Contains("""q\\\":10""", Store.GetString("saveGame"));
        // Both the label and GetResourceWithBlock still hold the 10 saved coins back.
        Assert.Equal(("0", 0), (Text("Coins/Amount"), ResourcesController.Get.GetResourceWithBlock(ResourceType.COIN)));

        game.TapAndLoad("Next");
        game.Wait(1);
        Assert.Equal(("50", "00001"), (Text("Coins/Amount"), LevelsController.Get.CurLevelInfo!.ID));
    }

    [Theory]
    [InlineData(true, "100")]
    [InlineData(false, "50")]
    public void TheAdDoublesOnceIfItIsWatchedToItsEnd(bool watched, string balance)
    {
        using var game = HeadlessGame.StartInLevel("00000");
        game.EndLevel(Condition.BY_SKIP);
        // The longer wait lets the ad end by itself; after the shorter one it is closed early.
        game.TapAndWait("Double", watched ? 5 : 1);
        if (!watched)
            game.TapAndWait("CloseAd", 1);
        // Broken off or not, the ad uses up the offer, so the button must no longer answer.
        Assert.False(World.Find("Double")!.Get<Button>()!.Answers);

        game.TapAndLoad("Next");
        game.Wait(1);
        Assert.Equal(balance, Text("Coins/Amount"));
    }

    [Fact]
    public void AGoldBagPaysWhatItHoldsWhateverTheStreak()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        // At the full streak a win pays 13, so the expected 7 can come only from the bag.
        RewardManager.Get.SetMaxMultiply();
        game.EnterLevel("00000");
        Resources.Load<Template>("Pieces/GoldBag").Instantiate();
        // Raised by hand, this fills the bag with 7 without coins having to fly in.
        GoldBag.CoinTakeAction.Raise(7);
        game.EndLevel(Condition.BY_SKIP);
        Assert.Equal(("35", 7, 7), (Text("Sum"), Balance, SaveLoad.SofiaReward));
    }

    [Fact]
    public void WhatAnEnemyAddsToTheSumIsCreditedToo()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        game.EndLevel(Condition.BY_SKIP);
        // The level is already won and credited with 10; the 3 must still reach both the sum and
        // the balance, giving 13 and 65.
        UI_EnemyIcons.RewardAction.Raise(3);
        game.Wait(1);
        Assert.Equal(("65", 13), (Text("Sum"), Balance));
    }

    [Fact]
    public void EachVictoryOverEnemiesParadesThemAndCreditsTheirWorth()
    {
        using var game = HeadlessGame.StartInLevel("FirstGold", WithoutAds);
        var worth = 0;
        // Adds up what the parade announces, so the expected reward does not depend on which
        // enemies were beaten.
        UI_EnemyIcons.RewardAction.Add(amount => worth += amount);
        foreach (var level in new[] { "FirstFoe", "FirstFoe", "FirstGold" })
        {
            // The sum of worth starts again from 0 each round, and the balance is read before the
            // win is credited.
            game.EnterLevel(level);
            (worth, var before) = (0, Balance);
            var beaten = level == "FirstFoe";
            EventsController.OnCondition.Raise(beaten ? Condition.ENEMY_DIES : Condition.PLAYER_GET_GOLD);
            // The same condition ends all three rounds, so it cannot be what decides whether there
            // is a parade.
            game.EndLevel(Condition.ENEMY_DIES);
            game.Wait(3);

            Assert.Equal((beaten, beaten), (IsShown("Parade"), worth > 0));
            var icons = World.Find<UI_EnemyIcons>()?.Entity.Children.Count(icon => icon.IsActive) ?? 0;
            Assert.InRange(icons, beaten ? 4 : 0, beaten ? 6 : 0);
            var reward = RewardManager.Get.CurLevelReward + worth;
            Assert.Equal(($"{reward * 5}", before + reward), (Text("Sum"), Balance));
        }
    }

    /// <summary>
    /// The coins in cQ count while rC is missing or holds just an empty entry. Once rC has a real
    /// entry its amount wins, 7 over 40.
    /// </summary>
    [Theory]
    [InlineData("""{"cQ":40}""", 40)]
    [InlineData("""{"cQ":40,"rC":"{\"r\":[\"\"]}"}""", 40)]
    [InlineData("""{"cQ":40,"rC":"{\"r\":[\"{\\\"t\\\":1,\\\"q\\\":7}\"]}"}""", 7)]
    public void OlderSavesKeepTheirCoins(string record, int coins)
    {
        using var game = HeadlessGame.Start();
        ((ISaveOwner)ResourcesController.Get).ReadFrom(Json.Read<SaveInfoPS>(record)!);
        // The relaunch shows that the coins taken from the old record were also saved in a form
        // that loads again.
        game.Relaunch();
        Assert.Equal(coins, Balance);
    }

    [Fact]
    public void ALossBelowTheCapKeepsTheStreak()
    {
        using var game = HeadlessGame.StartInLevel("TheChute", WithoutAds);
        // One step up the streak gives multiplier 2 and a reward of 11; the loss and the retry
        // must leave both alone.
        RewardManager.Get.IncreaseRewardMultiply();
        game.EnterLevel("TheChute");
        game.EndLevel(Condition.PLAYER_DIE);
        game.TapAndLoad("Retry");
        Assert.Equal((2, 11), (RewardManager.Get.CurRewardMultiply, RewardManager.Get.CurLevelReward));
    }

    [Fact]
    public void NextAfterTheLastLevelOfAPackLoadsTheFirstThatIsNotWon()
    {
        using var game = HeadlessGame.StartInLevel("TheChute");
        var packs = LevelsController.Get.Packs.SelectMany(pack => pack.Levels).Select(level => level.LevelData.shufflePack);
        // OfType drops levels without a pack, and a pack of one level would never call
        // LoadNextLevel in the loop below.
        var pack = packs.OfType<ShuffleLevelPack>().First(pack => pack.LevelsQuant() > 1);
        SceneLoader.Get.SetAndStartShuffleLevel(pack);
        HashSet<string> played = [];
        while (true)
        {
            // The level's name is read after the curtain, when the change of level is over.
            game.WaitForCurtain();
            played.Add(LevelsController.Get.CurLevelInfo!.Name);
            if (SceneLoader.Get.IsLastShuffleLevel)
                break;
            SceneLoader.Get.LoadNextLevel();
        }
        // Both sides are sorted, because the pack may be played in any order.
        Assert.Equal(pack.AllLevels.Order(), played.Order());
        game.ReadDialogue();
        game.EndLevel(Condition.BY_SKIP);
        game.TapAndLoad("Next");
        // Level 00000 was not won here, so it is the first that is open, and the shuffle is over.
        Assert.Equal(("00000", false), (LevelsController.Get.CurLevelInfo!.ID, SceneLoader.Get.InShuffle));
    }

    [Fact]
    public void ARatsLevelGetsARigOfItsOwnWithoutHintsLivesWindowOrNext()
    {
        using var game = HeadlessGame.StartInLevel("TheChute", WithoutAds);
        var (loader, level, rig) = (LevelLoader.Get!, LevelsController.Get.CurLevelInfo!, World.Find<GameRig>());
        // The chained assignment also turns the running level itself into a rats level, so that
        // its type matches the one rig address given here.
        loader.gameRigAddresses = [new() { type = level.LevelData.type = LevelData.LevelType.RATS, address = "Standard" }];
        // Without lives an ordinary level would ask for more, so LivesPanel staying away is a real
        // check.
        LifeController.LifeCount = 0;
        loader.InitLevel(level, World.Find<Level>());
        game.Wait(1);
        Assert.NotSame(rig, World.Find<GameRig>());
        Assert.False(IsShown("Hint") || IsShown("Skip") || IsShown("LivesPanel"));

        game.EndLevel(Condition.BY_SKIP);
        Assert.Equal((true, false), (IsShown("Castle"), IsShown("Next")));
    }

    [Fact]
    public void ABannerThatIsTooTallDrawsTheButtonsTogether()
    {
        using var game = HeadlessGame.Start();
        game.RelaunchWithRemote("""{"adBannerStart": 0, "adInterStart": 1000}""");
        game.Wait(5);
        game.EnterLevel("TheChute");
        game.EndLevel(Condition.BY_SKIP);
        var (screen, spacing) = (RewardTaker.Get!, RewardTaker.Get!.buttonsVerticalGroup!.Spacing);
        // Sets the limit 15 below the banner's height. The raised event makes the screen compare
        // them again, and the spacing must shrink by just those 15.
        screen.maxBannerSizeBeforeMoveButtons = AdController.Get.BannerHeight - 15;
        AdController.NewBannerState.Raise();
        Assert.Equal(spacing - 15, screen.buttonsVerticalGroup!.Spacing);
    }
}
