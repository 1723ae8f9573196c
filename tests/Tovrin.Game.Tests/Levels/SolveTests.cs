/*
 * Runs the level prover over all levels, where it must find no fault, and over one level given
 * false claims, where it must name the right one.
 */
using Tovrin.Game.Levels.Solutions;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Levels;

public sealed class SolveTests
{
    [Fact]
    public void EveryLevelIsProven()
    {
        var prover = new LevelProver();
        // Nothing is proven until Concat walks the query. Sound levels add an empty string, so the
        // report lists the faulty levels together instead of stopping at the first.
        var faults = LevelProver.AllLevels().Select(level => prover.FindFault(level) is { } fault ? $"{level}: {fault}\n" : "");
        if (string.Concat(faults) is { Length: > 0 } report)
            Assert.Fail(report);
    }

    [Theory]
    [InlineData("[3, 2]", "[3]", "lost by PLAYER_STUCK")]
    [InlineData("[2, 1, 3, tap 0 0]", "[3]", "wins before its last move")]
    [InlineData("[2, tap 40 0]", "[3]", "is off the screen")]
    [InlineData("[2, 1, 3]", "[2, 1, drag -2.15 2 -2.15 2.5]", "the wrong order [2, 1, drag -2.15 2 -2.15 2.5] wins")]
    public void AFalseClaimIsFoundOutAndExplained(string solution, string wrongOrder, string explanation)
    {
        // The first three cases break the solution, while the last breaks the wrong order by
        // giving one that wins.
        var level = LevelProver.AllLevels().Single(level => level.Name == "MindTheGap");
        level.LevelData.solutions = [YamlReader.Read(solution, "test").As<Solution>()];
        level.LevelData.wrongOrder = YamlReader.Read(wrongOrder, "test").As<Solution>();
        Assert.Contains(explanation, new LevelProver().FindFault(level));
    }
}
