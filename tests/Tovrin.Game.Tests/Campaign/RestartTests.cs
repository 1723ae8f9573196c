/*
 * Restarts the last standard level 200 times within one headless game, playing some of its
 * solution first on every twentieth round. Along the way it gathers censuses of the game and weak
 * references to the levels that were left.
 */
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Tools.Roaming;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Campaign;

public sealed class RestartTests
{
    private const int Restarts = 200;
    private const int RestartsPerPlay = 20;

    // Tables that grow to their high-water mark, and what the test runner does meanwhile. One level weighs several times this.
    private const long SlackBytes = 256 * 1024;

    [Fact]
    public void TheBusiestLevelLeavesNothingBehind()
    {
        using var game = HeadlessGame.Start();
        var finale = LevelsController.Get.GetLastLevel(LevelData.LevelType.STANDART)!;
        var moves = finale.LevelData.solutions[0].Moves;
        List<WeakReference> gone = [];
        game.EnterLevel(finale.Name);

        void Restart(int movesFirst)
        {
            using (var play = new Playthrough(game, Pace.Hasty))
                play.Play(moves.Take(movesFirst));
            // The reference is taken before the reload, while the old level is still the one in
            // the world, and is weak so that the list itself keeps no level alive.
            gone.Add(new(World.Find<Level>()));
            SceneLoader.Get.ReloadScene();
            game.WaitUntil(() => !SceneLoader.Get.IsBusy);
        }

        Restart(moves.Count);
        var first = Census.Take(game);
        List<Census> all = [first];
        for (var i = 2; i <= Restarts; i++)
        {
            // Most rounds play nothing. Round 200 plays the whole solution, as the first did,
            // round 180 one move less, and so on back; the remainder keeps the number between 1
            // and all moves.
            Restart(i % RestartsPerPlay == 0 ? moves.Count - (Restarts - i) / RestartsPerPlay % moves.Count : 0);
            if (i % 20 == 0 || i < 5) all.Add(Census.Take(game));
        }
        var last = Census.Take(game);
        Assert.Fail(string.Join("\n", all) + string.Join(",", gone.Index().Where(l => l.Item.IsAlive).Select(l => l.Index)));

        Assert.Equal(first, last with { Bytes = first.Bytes });
        Assert.InRange(last.Bytes, 0, first.Bytes + SlackBytes);
        Assert.DoesNotContain(gone.SkipLast(1), level => level.IsAlive);
    }
}
