using Tovrin.Engine.Fluids;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Mechanisms;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Levels;

// A hasty player moves as soon as the turn comes back to him, so a level whose next move must wait for a liquid keeps the
// turn until the liquid has done its work, on every seed.
public sealed class TurnTimingTests
{
    private const float BridgeHeight = -3.3f;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 12)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void HopAlongsAcidHasFallenPastTheBridgeBeforeTheDrainCanBeClosed(int seed)
    {
        using var game = Enter("HopAlong", seed);
        PlayAndAwaitTheTurn(game, solution: 2, moves: 2);

        var acid = World.FindAll<FluidEmitter>().Single().Slots;
        Assert.DoesNotContain(Enumerable.Range(0, acid.Count), slot => acid.Life(slot) > 0 && acid.Position(slot).Y > BridgeHeight);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void WitchsBrewsFumesHaveFelledTheBruteBeforeTheChainCanBeCut(int seed)
    {
        using var game = Enter("WitchsBrew", seed);
        PlayAndAwaitTheTurn(game, solution: 0, moves: 1);

        Assert.All(World.FindAll<Enemy>(), brute => Assert.True(brute.IsDead));
    }

    private static HeadlessGame Enter(string level, int seed)
    {
        var game = HeadlessGame.Start(new BootOptions { Seed = seed });
        game.EnterLevel(level);
        return game;
    }

    private static void PlayAndAwaitTheTurn(HeadlessGame game, int solution, int moves)
    {
        using var play = new Playthrough(game, Pace.Hasty);
        play.AwaitEntrance();
        play.Play(LevelsController.Get.CurLevelInfo!.LevelData.solutions[solution].Moves.Take(moves));
        game.Frames();
        game.WaitUntil(() => ActionsController.Get?.IsBusy() == false, 10);
    }
}
