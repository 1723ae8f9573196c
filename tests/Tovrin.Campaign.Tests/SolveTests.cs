/*
 * Proves the levels by running the solve verb in several processes at once, and checks in this
 * process that false claims about one level are explained. The first test deals out level names,
 * and Solve turns each process into a report that is empty on success.
 */
using System.Diagnostics;
using Tovrin.Game.Levels.Solutions;
using Tovrin.Tools.Solving;

namespace Tovrin.Campaign.Tests;

public sealed class SolveTests
{
    private const int MostProcesses = 4;

    // A process holds one game at a time, so the levels are dealt out to several runs of the verb.
    [Fact]
    public async Task EveryLevelIsProven()
    {
        // Half the processors, within 1 to 4: one processor gives 0, raised to 1, and sixteen give
        // 8, cut to 4.
        var hands = Math.Clamp(Environment.ProcessorCount / 2, 1, MostProcesses);
        // With four hands, levels 0, 4 and 8 go to the same process.
        var lots = LevelProver.AllLevels().Index().GroupBy(level => level.Index % hands, level => level.Item.Name);
        // WhenAll starts the processes together as it enumerates the lots.
        if (string.Concat(await Task.WhenAll(lots.Select(Solve))) is { Length: > 0 } report)
            Assert.Fail(report);
    }

    [Theory]
    [InlineData("[3, 2]", "[3]", "lost by PLAYER_STUCK")]
    [InlineData("[2, 1, 3, tap 0 0]", "[3]", "wins before its last move")]
    [InlineData("[2, tap 40 0]", "[3]", "is off the screen")]
    [InlineData("[2, 1, 3]", "[2, 1, drag -2.15 2 -2.15 2.5]", "the wrong order [2, 1, drag -2.15 2 -2.15 2.5] wins")]
    public void AFalseClaimIsFoundOutAndExplained(string solution, string wrongOrder, string explanation)
    {
        var level = LevelProver.AllLevels().Single(level => level.Name == "MindTheGap");
        level.LevelData.solutions = [YamlReader.Read(solution, "test").As<Solution>()];
        level.LevelData.wrongOrder = YamlReader.Read(wrongOrder, "test").As<Solution>();
        Assert.Contains(explanation, new LevelProver().FindFault(level));
    }

    /// <summary>What the verb says if it fails, and nothing otherwise.</summary>
    private static async Task<string> Solve(IEnumerable<string> levels)
    {
        string[] arguments = [typeof(LevelProver).Assembly.Location, "solve", "--level", string.Join(',', levels)];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var solve = Process.Start(start)!;
        // Both pipes are drained together and before the wait for the exit; a process blocked on a
        // full pipe would never end.
        var said = await Task.WhenAll(solve.StandardOutput.ReadToEndAsync(), solve.StandardError.ReadToEndAsync());
        await solve.WaitForExitAsync();
        return solve.ExitCode == 0 ? "" : $"{string.Concat(said)}exit code {solve.ExitCode}\n";
    }
}
