/*
 * Checks how the darkness ends a level when it is left alone, beaten at the last moment, cut short
 * by a game over or restarted. The constructor adds the darkness to a loaded level, notes the
 * number of lives and raises OnGameStart, from which the tests time the grab.
 * Phases.conditionsLocked shows that the grab is under way.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms.Darkness;
using Tovrin.Game.Tests.Levels;

namespace Tovrin.Game.Tests.Mechanisms;

public sealed class DarknessTests : InLevel
{
    /// <summary>
    /// Time from OnGameStart to the grab; the tests place their waits just before or after it.
    /// </summary>
    private const float SecondsToGrab = 38;

    private readonly DarknessController darkness;
    private readonly int lives;

    public DarknessTests() : base("TheChute")
    {
        darkness = Resources.Load<Template>("Pieces/Darkness").Instantiate(LevelLoader.GarbageParent)
            .GetInChildren<DarknessController>()!;
        lives = LifeController.LifeCount;
        EventsController.OnGameStart.Raise();
    }

    [Fact]
    public void LeftAloneItGreysTheWorldTakesTheKnightAndCostsOneLife()
    {
        // Shortly before the grab the world is already half grey and the music is on, but no life
        // has been taken.
        Game.Wait(SecondsToGrab - 0.2f);
        Assert.Equal(0.5f, World.Find("Ground")!.Get<Sprite>()!.Color.R, 0.01f);
        Assert.True(darkness.music.Entity.IsActive);
        Assert.Equal(lives, LifeController.LifeCount);

        Game.Wait(6);
        Assert.Equal([EGameEvent.Loose], Outcomes);
        Assert.Equal((lives - 1, false), (LifeController.LifeCount, Hero.instance!.Entity.IsActive));
        Assert.Equal(GameplayController.EGameplayState.GameOver, Phases.gameplayState);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void EvenAWinInTheLastSecondEndsIt()
    {
        Game.Wait(SecondsToGrab - 0.5f);
        Report(WinLooseCondition.Condition.PLAYER_GET_GOLD);
        // This wait runs well past the moment of the grab, so a late loss would show up as a
        // second outcome.
        Game.Wait(10);

        Assert.Equal([EGameEvent.Win], Outcomes);
        Assert.Equal(lives, LifeController.LifeCount);
    }

    [Fact]
    public void AGameOverDuringTheGrabUnlocksTheConditions()
    {
        Game.WaitUntil(() => Phases.conditionsLocked, SecondsToGrab + 1);
        EventsController.OnGameOver.Raise(WinLooseCondition.Condition.BY_SKIP, EGameEvent.Win);
        Assert.False(Phases.conditionsLocked);
    }

    [Fact]
    public void AfterARestartDuringTheGrabTheLevelEndsNormally()
    {
        Game.WaitUntil(() => Phases.conditionsLocked, SecondsToGrab + 1);
        Game.Wait(0.2f);
        Restart();
        Game.Wait(2);
        Assert.Equal(BackgroundMusicManager.MusicType.Level, World.Find<BackgroundMusicManager>()!.CurMusicType);
        Report(WinLooseCondition.Condition.PLAYER_GET_GOLD);
        Game.Wait(3);

        Assert.Equal([EGameEvent.Win], Outcomes);
        // A win alone costs nothing, as the test of the late win shows, so the missing life is the
        // price of the restart.
        Assert.Equal((GameplayController.EGameplayState.GameOver, lives - 1), (Phases.gameplayState, LifeController.LifeCount));
    }
}
