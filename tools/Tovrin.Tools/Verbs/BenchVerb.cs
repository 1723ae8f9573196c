using System.CommandLine;
using System.Diagnostics;
using Tovrin.Tools.Bench;

namespace Tovrin.Tools.Verbs;

/// <summary>Prints the performance figures. Each group gets a fresh process, so none profits by another's work.</summary>
public sealed class BenchVerb : Verb
{
    private static readonly Group[] Groups =
    [
        new("engine", NeedsDisplay: false, _ => [.. CoreBench.Idle(), .. CoreBench.Boot()]),
        new("fluid", NeedsDisplay: false, _ => [.. FluidBench.Solver(), .. LiquidBench.Update()]),
        new("headless", NeedsDisplay: false, _ => CampaignBench.Speed()),
        new("draw", NeedsDisplay: true, _ => DrawBench.Frame()),
        new("window", NeedsDisplay: true, PlayBench.Frames),
        new("start", NeedsDisplay: true, _ => StartBench.Launch()),
        new("load", NeedsDisplay: true, _ => CampaignBench.Loads()),
        new("memory", NeedsDisplay: true, _ => CampaignBench.Memory()),
    ];

    private readonly Argument<string[]> only;
    private readonly Option<string> level;

    public BenchVerb() : base("bench", "Prints the performance figures; those of the window when there is a display.")
    {
        only = AddArgument<string[]>("groups", "The groups to measure; all by default.")
            .AcceptOnlyFromAmong([.. Groups.Select(group => group.Name)]);
        level = AddOption("--level", "The level that the window group plays.", PlayBench.BusiestLevel);
    }

    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || (Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) != null;

    protected override bool Run(ParseResult arguments)
    {
        var (names, played) = (arguments.GetValue(only) ?? [], arguments.GetValue(level)!);
        var wanted = Array.FindAll(
            Groups, group => names.Length > 0 ? names.Contains(group.Name) : HasDisplay || !group.NeedsDisplay);
        if (wanted is not [var single])
            return wanted.Count(group => !RunApart(group, played)) == 0;

        foreach (var figure in single.Measure(played))
            Console.WriteLine(figure);
        return true;
    }

    private bool RunApart(Group group, string played)
    {
        using var process = Process.Start(Measure.ExecutableOf<BenchVerb>(), [Name, group.Name, level.Name, played]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private sealed record Group(string Name, bool NeedsDisplay, Func<string, IEnumerable<Figure>> Measure);
}
