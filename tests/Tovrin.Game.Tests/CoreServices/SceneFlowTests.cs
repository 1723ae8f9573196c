/*
 * Exercises SceneLoader and LevelsController together in a headless game that opens in level
 * 00001. Each test sends load requests, lets the transition finish through Arrive, and compares
 * the level ID or scene type that results. Requests made without Arrive between them overlap,
 * which is how the tests make a level start collide with another start or with a scene switch.
 * Dispose ends the game after each case.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using static Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Tests.CoreServices;

public sealed class SceneFlowTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the game must stay above the two singletons,
    /// which are fetched once it runs.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("00001");
    private readonly SceneLoader flow = SceneLoader.Get;
    private readonly LevelsController levels = LevelsController.Get;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheNextLevelFollowsTheCurrentByIdAndTwoRequestsStartOne()
    {
        flow.LoadNextLevel();
        flow.LoadNextLevel();
        Assert.Equal("00002", Arrive());
    }

    [Fact]
    public void ARequestForAnotherTypeNeverStartsTheCurrentLevelsSuccessor()
    {
        flow.LoadNextLevel(RATS);
        Arrive();
        Assert.NotEqual(STANDART, levels.CurLevelType);
    }

    [Fact]
    public void APackRestartsFromItsFirstLevelAndEndsWhenItIsUsedUp()
    {
        var restarts = 0;
        EventsController.OnLevelRestart.Add(() => restarts++);
        flow.SetAndStartShuffleLevel(new ShuffleLevelPack { startOrderedLevels = ["00003", "00002"] });
        Arrive();
        flow.LoadNextLevel();
        Assert.Equal("00002", Arrive());
        flow.ReloadScene();
        // The pack starts over at 00003 instead of replaying 00002, and OnLevelRestart stays
        // silent. The tuple is evaluated left to right, so restarts is read after Arrive has let
        // the reload finish.
        Assert.Equal(("00003", 0), (Arrive(), restarts));

        flow.LoadNextLevel();
        Arrive();
        flow.LoadNextLevel();
        Assert.Equal(("00000", false), (Arrive(), flow.InShuffle));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelStartThatMeetsASceneSwitchIsDroppedAndBlocksNothing(bool switchFirst)
    {
        if (switchFirst)
            flow.LoadCastleWithoutDelay();
        flow.LoadNextLevel();
        flow.LoadCastleWithoutDelay();
        Assert.Null(Arrive());
        Assert.Equal(SceneType.CASTLE, flow.CurSceneType);
        Assert.Null(World.Find<UI_LoaderCanvas>());

        flow.LoadNextLevel(STANDART);
        Assert.Equal("00000", Arrive());
    }

    [Theory]
    [InlineData(3, SceneType.GAMEPLAY)]
    [InlineData(2, SceneType.CASTLE)]
    public void PlayStartsInTheCastleOnceEnoughLevelsAreWon(int castleFrom, SceneType scene)
    {
        // With one level skipped, an offset of 2 already opens the castle while 3 still leads to
        // gameplay.
        levels.DebugSkipLevels(1);
        GlobalConfigs.Get.castleAppearOffset = castleFrom;
        flow.LoadFirstLevelFromLogo();
        Arrive();
        Assert.Equal(scene, flow.CurSceneType);
    }

    [Fact]
    public void TheEndSceneLeadsBackToTheCastle()
    {
        flow.LoadEndOfTheGame();
        Arrive();
        game.Tap("Castle");
        Arrive();
        Assert.Equal(SceneType.CASTLE, flow.CurSceneType);
    }

    private string? Arrive()
    {
        game.Wait(0.3f);
        game.WaitForCurtain();
        return levels.CurLevelInfo?.ID;
    }
}
