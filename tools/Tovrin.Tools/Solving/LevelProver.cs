using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Solutions;

namespace Tovrin.Tools.Solving;

/// <summary>Proves a level: its solutions and hints win, its wrong order does not, and doing nothing decides nothing.</summary>
/// <param name="seeds">How many seeds each level is played with, counted up from <paramref name="firstSeed"/>.</param>
/// <param name="shots">A folder for pictures of the first solution, of where the wrong order leads, of how a defeat is framed and of a fault.</param>
public sealed class LevelProver(int seeds = 1, string? shots = null, int firstSeed = 0)
{
    private const float IdleSeconds = 15;
    private const float ActionSeconds = 0.5f;

    // Long enough for the camera to close on a defeat, and short of the panel that follows it.
    private const float DefeatSeconds = 1.5f;

    /// <summary>The catalogue's puzzles in their order, and then those that it does not list.</summary>
    public static List<LevelInfo> AllLevels()
    {
        using var game = HeadlessGame.Start();
        return LevelsOfRunningGame();
    }

    public static List<LevelInfo> LevelsOfRunningGame()
    {
        var catalogue = LevelsController.Get;
        var names = catalogue.Packs.SelectMany(pack => pack.Levels).Select(level => level.Name).Union(LevelTemplates.Names);
        var levels = names.Select(catalogue.GetAnyLevel).OfType<LevelInfo>();
        return [.. levels.Where(level => level.LevelData.type != LevelData.LevelType.RATS)];
    }

    /// <summary>The first thing that is wrong with a level, or null when it is proven.</summary>
    public string? FindFault(LevelInfo level) =>
        level.LevelData.solutions.Length == 0 ? "it has no solution" : Trials(level).FirstOrDefault(fault => fault != null);

    private IEnumerable<string?> Trials(LevelInfo level)
    {
        var record = level.LevelData;
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            foreach (var pace in new[] { Pace.Patient, Pace.Hasty })
            {
                var isShown = shots != null && seed == firstSeed && pace == Pace.Patient;
                foreach (var solution in record.solutions)
                {
                    var shown = isShown && solution == record.solutions[0] ? level : null;
                    yield return Try(level, seed, pace, $"the solution {solution}",
                        (game, play) => Solve(game, play, solution, shown));
                }
                if (record.wrongOrder is { } wrong)
                {
                    yield return Try(level, seed, pace, $"the wrong order {wrong}",
                        (game, play) => Fail(game, play, wrong, isShown ? level : null));
                }
            }
            foreach (var solution in record.solutions)
            {
                yield return Try(level, seed, Pace.Uneven(seed), $"the solution {solution}",
                    (game, play) => Solve(game, play, solution, null));
            }
            yield return Try(level, seed, Pace.Patient, "doing nothing", (_, play) => Idle(play));
        }
    }

    private string? Try(
        LevelInfo level, int seed, Pace pace, string subject, Func<HeadlessGame, Playthrough, string?> trial)
    {
        using var game = HeadlessGame.Start(new BootOptions { Seed = seed });
        game.EnterLevel(level.Name);
        using var play = new Playthrough(game, pace);
        play.AwaitEntrance();
        var fault = trial(game, play) ?? (game.Errors is [var error, ..] ? $"logs the error '{error}'" : null);
        if (fault == null)
            return null;
        Shoot(level, "5-fault");
        return $"{subject} {fault} ({pace.Name} player, seed {seed}){play.Chronicle}";
    }

    private static string? Idle(Playthrough play)
    {
        play.AwaitOutcome(IdleSeconds);
        return play.Chronicle.IsDecided ? "decides the level" : null;
    }

    private string? Solve(HeadlessGame game, Playthrough play, Solution solution, LevelInfo? shown)
    {
        var half = (solution.Moves.Count + 1) / 2;
        Shoot(shown, "1-start");
        play.FollowHints(solution);
        var madeAll = play.Play(solution.Moves.Take(half));

        // The picture waits for the action to unfold, unless that would spoil a timed move.
        if (shown != null && !solution.Moves.Any(move => move is Move.Pause { IsExact: true }))
            game.Wait(ActionSeconds);
        Shoot(shown, "2-middle");
        madeAll = madeAll && play.Play(solution.Moves.Skip(half));
        play.AwaitOutcome();
        Shoot(shown, "3-end");

        return play.Obstacle is { } obstacle ? $"fails, since {obstacle}"
            : play.Chronicle.Outcome != EGameEvent.Win ? "does not win"
            : !madeAll ? "wins before its last move"
            : null;
    }

    private string? Fail(HeadlessGame game, Playthrough play, Solution wrongOrder, LevelInfo? shown)
    {
        play.Play(wrongOrder.Moves);
        play.AwaitOutcome();
        Shoot(shown, "4-wrong");
        if (shown != null && play.Chronicle.Outcome == EGameEvent.Loose)
        {
            game.Wait(DefeatSeconds);
            Shoot(shown, "5-defeat");
        }
        return play.Obstacle is { } obstacle ? $"is not tried, since {obstacle}"
            : play.Chronicle.Outcome == EGameEvent.Win ? "wins"
            : null;
    }

    private void Shoot(LevelInfo? level, string moment)
    {
        if (level != null && shots != null)
            Screenshot.Save(Path.Join(shots, $"{level.Name}-{moment}.png"), 540, 960);
    }
}
