/*
 * Checks that a level can still be won after being restarted in the middle of its solution. One
 * game is kept for all the replays, so anything a restart leaves behind would disturb the next
 * one.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Solutions;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Mechanisms;

public sealed class RestartTests
{
    [Theory]
    [InlineData("DeadWeight")]
    [InlineData("GoingUp")]
    [InlineData("RoundAbout")]
    [InlineData("TheSpire")]
    [InlineData("SlideOver")]
    [InlineData("TheBung")]
    [InlineData("SharpCorners")]
    [InlineData("TheFerry")]
    public void ALevelRestartedDuringEachMoveStillPlays(string level)
    {
        using var game = HeadlessGame.StartInLevel(level);
        var moves = LevelsController.Get.GetAnyLevel(level)!.LevelData.solutions[0].Moves;
        // For moves A, B and C this plays A, then A B, then A B C, with a reload right after the
        // last move of each.
        for (var made = 1; made <= moves.Count; made++)
        {
            // A prefix that ends in a pause has no new move to interrupt; pauses inside longer
            // prefixes are still played.
            if (moves[made - 1] is Move.Pause)
                continue;
            Play(game, moves.Take(made));
            SceneLoader.Get.ReloadScene();
            game.WaitForCurtain();
        }
        var last = Play(game, moves);
        last.AwaitOutcome(20);
        Assert.Equal(EGameEvent.Win, last.Chronicle.Outcome);
        Assert.Empty(game.Errors);
    }

    private static Playthrough Play(HeadlessGame game, IEnumerable<Move> moves)
    {
        var play = new Playthrough(game, Pace.Hasty);
        play.AwaitEntrance();
        Assert.True(play.Play(moves), play.Obstacle);
        return play;
    }
}
