/*
 * Checks how reported conditions turn into a win or a loss, and what that costs or saves. The
 * tests report conditions, let time run and then read Outcomes and the life count. A win waits for
 * Counter.winDelay and a loss within that time replaces it, so many waits end just short of the
 * delay or just past it. Others go on through a restart, a relaunch or a pack of levels to see
 * what is kept and what is cleared.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;
using static Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Tests.Levels;

public sealed class OutcomeTests() : InLevel("FirstGold")
{
    [Fact]
    public void AWinComesOnceAfterItsDelayAndIsSaved()
    {
        Report(PLAYER_GET_GOLD);
        // The second report comes 0.1 before the win is due and the last check 0.1 after it, so a
        // report that started the delay again would leave Outcomes empty.
        Game.Wait(Counter.winDelay - 0.1f);
        Report(PLAYER_GET_GOLD);
        Assert.Empty(Outcomes);
        Game.Wait(0.2f);
        Assert.Equal([EGameEvent.Win], Outcomes);

        Game.Relaunch();
        Game.WaitUntil(() => LevelLoader.LevelLoaded, 30);
        Assert.Equal("00001", LevelsController.Get.CurLevelInfo?.ID);
    }

    [Fact]
    public void ALossWithinTheDelayUndoesTheWinAndCostsOneLife()
    {
        var lives = LifeController.LifeCount;
        Report(PLAYER_GET_GOLD);
        Game.Wait(0.5f);
        Report(PLAYER_DIE);
        // A second losing condition after the death must add neither an outcome nor a lost life.
        Report(PLAYER_STUCK);
        Game.Wait(3);
        Assert.Equal([EGameEvent.Loose], Outcomes);
        Assert.Equal(lives - 1, LifeController.LifeCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestartAndALossTogetherCostOneLife(bool lossComesFirst)
    {
        var lives = LifeController.LifeCount;
        if (lossComesFirst)
            Report(PLAYER_DIE);
        // If the loss came first, it has already cost the life and the restart must not take
        // another. Otherwise the restart takes it, and the death reported 0.3 later is ignored and
        // leaves no outcome.
        SceneLoader.Get.ReloadSceneWithSpendLife();
        Game.Wait(0.3f);
        Report(PLAYER_DIE);
        Game.WaitForCurtain();
        Assert.Equal((lives - 1, lossComesFirst ? 1 : 0), (LifeController.LifeCount, Outcomes.Count));

        // With the curtain gone a new death costs a life at once, so the protection lasts no
        // longer than the restart.
        Report(PLAYER_DIE);
        Assert.Equal(lives - 2, LifeController.LifeCount);
    }

    [Fact]
    public void AWinDoesNotComeBehindTheCurtainOfARestart()
    {
        Report(PLAYER_GET_GOLD);
        Game.Wait(Counter.winDelay - 0.3f);
        Restart();
        Assert.Empty(Outcomes);
        Assert.False(LevelsController.Get.CurLevelInfo!.IsCompleted);
    }

    [Fact]
    public void AGameOverThatBypassesTheCounterClosesIt()
    {
        EventsController.OnGameOver.Raise(PLAYER_DIE, EGameEvent.Loose);
        Report(PLAYER_DIE);
        Counter.WinBySkip();
        Game.Wait(3);
        Assert.Equal([EGameEvent.Loose], Outcomes);
    }

    [Fact]
    public void TheKeptRigCarriesNothingIntoTheNextLevel()
    {
        // The same rig object lives on through the restart, so whatever is changed on it here has
        // to be reset by the game.
        var rig = Phases;
        (rig.hintUsed, rig.needToGetRewardByForce, rig.conditionsLocked) = (2, true, true);
        Report(GOLD_MELTED);
        Counter.SetWinDelay(4);
        Counter.WinBySkip();
        Restart();
        Game.Wait(5);

        Assert.Same(rig, Phases);
        Assert.Empty(Outcomes);
        Assert.Equal(0, rig.hintUsed);
        Assert.False(rig.needToGetRewardByForce || rig.conditionsLocked || rig.goldenTangleUsed);
        Assert.NotEqual(BY_SKIP, Counter.curCondition);
        Assert.All(LevelsController.Get.LevelLooseConditions()!, entry => Assert.Equal(0, entry.curQuantity));

        // A lock or a closed counter left over from before would keep this win from coming.
        Report(PLAYER_GET_GOLD);
        Game.Wait(Counter.winDelay + 0.1f);
        Assert.Equal([EGameEvent.Win], Outcomes);
    }

    [Fact]
    public void AShufflePackIsMarkedOnlyWhenItsLastLevelIsWon()
    {
        var catalogue = LevelsController.Get;
        var pack = new ShuffleLevelPack { startOrderedLevels = ["FirstGold"], levelsForShuffle = ["LongWayDown", "MindTheGap"] };
        SceneLoader.Get.SetAndStartShuffleLevel(pack);
        foreach (var name in pack.Levels)
        {
            // Waiting for the loader to become busy first keeps the curtain wait from being met by
            // the level just won.
            Game.WaitUntil(() => SceneLoader.Get.IsBusy);
            Game.WaitForCurtain();
            Assert.Equal(name, catalogue.CurLevelInfo?.Name);
            Assert.Equal(0, catalogue.LevelsInPackIsComplete(catalogue.CurLevelType, false));
            Report(PLAYER_GET_GOLD);
            Game.WaitUntil(() => Counter.EndState);
        }
        Assert.All(pack.Levels, name => Assert.True(catalogue.GetLevelInfo(name)!.IsCompleted));
    }

    [Fact]
    public void SlowMotionEasesBackAndNeverLiftsAPause()
    {
        TimeController.SetSlowMotion(0.7f, 1);
        Game.Wait(0.9f);
        Assert.Equal(0.7f, Time.Scale);
        Game.Wait(0.5f);
        Assert.Equal(1, Time.Scale);

        Time.Scale = 0;
        // The scale is already 0 here, and slow motion may neither set it to 0.7 nor ease it back
        // to 1.
        TimeController.SetSlowMotion(0.7f, 0);
        Game.Wait(1);
        Assert.Equal(0, Time.Scale);
    }
}
