/*
 * Reloads levels at awkward moments and checks that the old run neither spoils the new one nor
 * stays in memory. One test takes each level in turn, restarts it three times and then plays it to
 * a win; the other restarts the last standard level 200 times and compares censuses taken along
 * the way. Both go through Restart, which may play some moves first, then waits, reloads and
 * returns once the loader is idle.
 */
using System.Runtime.CompilerServices;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Solutions;
using Tovrin.Tools.Roaming;
using Tovrin.Tools.Solving;

namespace Tovrin.Campaign.Tests;

public sealed class RestartTests
{
    private const int Restarts = 200;
    private const int RestartsPerPlay = 100;

    // Tables grow to their high-water mark, and the test runner is at work meanwhile.
    private const long SlackBytes = 1024 * 1024;

    public static TheoryData<string> Levels => [.. LevelProver.AllLevels().Select(level => level.Name)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void ALevelRestartedAtAnyMomentStillPlaysToAWin(string name)
    {
        using var game = HeadlessGame.StartInLevel(name);
        var record = LevelsController.Get.CurLevelInfo!.LevelData;
        // The seed is the sum of the name's character codes, because string hash codes change from
        // one process to the next. "AB" gives 65 + 66 = 131 in every run, so a failure comes back
        // at the same moment.
        var (solution, dice) = (record.solutions[0].Moves, new Random(name.Sum(letter => letter)));

        // While the knight comes in, in the middle of some move, and as the wrong order unfolds.
        Restart(game, []);
        // The upper bound of Next is exclusive, so a solution of five moves is cut after one to
        // four, before the winning move. A solution of one move is played whole.
        Restart(game, solution.Take(dice.Next(1, solution.Count)), thenWait: dice.NextSingle());
        // A level without a wrong order gives an empty list, and the restart then comes after the
        // wait alone.
        Restart(game, record.wrongOrder?.Moves ?? [], thenWait: 3 * dice.NextSingle());

        game.WaitForCurtain();
        using var play = new Playthrough(game, Pace.Hasty);
        play.AwaitEntrance();
        play.Play(solution);
        play.AwaitOutcome();
        Assert.True(play.Chronicle.Outcome == EGameEvent.Win, $"{play.Obstacle}{play.Chronicle}");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheBusiestLevelLeavesNothingBehind()
    {
        using var game = HeadlessGame.Start();
        var finale = LevelsController.Get.GetLastLevel(LevelData.LevelType.STANDART)!;
        game.EnterLevel(finale.Name);
        MakeSoundPlayers();
        List<WeakReference> gone = [];
        List<Census> counts = [];
        for (var restart = 1; restart <= Restarts; restart++)
        {
            // With these constants, restarts 1, 100 and 200 are played, which makes three
            // censuses. The first comes after a played round, so whatever a first play creates for
            // good is already counted in it.
            var isPlayed = restart == 1 || restart % RestartsPerPlay == 0;
            // The reference is taken before the restart, so it watches the level that is about to
            // be replaced.
            gone.Add(WatchLevel());
            Restart(game, isPlayed ? finale.LevelData.solutions[0].Moves : []);
            if (isPlayed)
                counts.Add(Census.Take());
        }

        var (first, last) = (counts[0], counts[^1]);
        // Copying the first byte count into the last census leaves the other counts to be compared
        // exactly; bytes get their own, looser check next.
        Assert.Equal(first, last with { Bytes = first.Bytes });
        Assert.InRange(last.Bytes, 0, counts.Min(count => count.Bytes) + SlackBytes);
        // The level replaced by the final restart is left out; the 199 before it must have been
        // collected.
        Assert.DoesNotContain(gone.SkipLast(1), level => level.IsAlive);
        Assert.Empty(game.Errors);
    }

    // A sound makes its player when it is first heard, and the frog on the HUD croaks when he pleases.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MakeSoundPlayers() => World.FindAll<RandomPlaySound>().ForEach(sound => _ = sound.playSound);

    // Inlined, either of these would leave a level on the test's own stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchLevel() => new(World.Find<Level>());

    private static void Restart(HeadlessGame game, IEnumerable<Move> firstMake, float thenWait = 0)
    {
        // The moves are enumerated here and again by Play. That is harmless for a lazy Take, whose
        // length was drawn before the call.
        if (firstMake.Any())
        {
            game.WaitForCurtain();
            using var play = new Playthrough(game, Pace.Hasty);
            play.AwaitEntrance();
            play.Play(firstMake);
        }
        game.Wait(thenWait);
        SceneLoader.Get.ReloadScene();
        // The reload runs on over later frames, so returning at once would let the caller act on a
        // level half loaded.
        game.WaitUntil(() => !SceneLoader.Get.IsBusy);
        game.Frames(2);
    }
}
