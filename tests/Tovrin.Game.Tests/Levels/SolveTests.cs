using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Levels;

public sealed class SolveTests
{
    [Fact]
    public void Every_level_is_proven()
    {
        var prover = new LevelProver();
        var faults = LevelProver.AllLevels().Select(level => prover.FindFault(level) is { } fault ? $"{level}: {fault}\n" : "");
        if (string.Concat(faults) is { Length: > 0 } report)
            Assert.Fail(report);
    }
}
