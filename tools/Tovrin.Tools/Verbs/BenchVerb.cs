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
        new("window", NeedsDisplay: true, asked => PlayBench.Frames(asked.Level, asked.Cores ?? 0, asked.Alternate)),
        new("start", NeedsDisplay: true, _ => StartBench.Launch()),
        new("load", NeedsDisplay: true, _ => CampaignBench.Loads()),
        new("memory", NeedsDisplay: true, _ => CampaignBench.Memory()),
    ];

    private readonly Argument<string[]> only;
    private readonly Option<string> level;
    private readonly Option<int?> cores;
    private readonly Option<bool> alternate;

    public BenchVerb() : base("bench", "Prints the performance figures; those of the window when there is a display.")
    {
        only = AddArgument<string[]>("groups", "The groups to measure; all by default.")
            .AcceptOnlyFromAmong([.. Groups.Select(group => group.Name)]);
        level = AddOption("--level", "The level that the window group plays.", PlayBench.BusiestLevel);
        cores = AddOption<int?>(
            "--cores", "Times the window on this many of the idlest cores, 0 for all; by default on all, on 4 and on 1.");
        alternate = AddOption<bool>(
            "--alternate-still", "Also times the window's frames apart that draw still layers anew, every other second.");
    }

    private static bool HasDisplay => !OperatingSystem.IsLinux()
        || (Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) != null;

    protected override bool Run(ParseResult arguments)
    {
        var (names, asked) = (arguments.GetValue(only) ?? [], new Asked(arguments.GetValue(level)!, arguments.GetValue(cores), arguments.GetValue(alternate)));
        var wanted = Array.FindAll(
            Groups, group => names.Length > 0 ? names.Contains(group.Name) : HasDisplay || !group.NeedsDisplay);
        if (wanted is not [var single])
            return wanted.Count(group => !RunApart(group, asked)) == 0;

        var figures = single.Name == "window" ? Window(single, asked) : single.Measure(asked);
        foreach (var figure in figures)
            Console.WriteLine(figure);
        return true;
    }

    private bool RunApart(Group group, Asked asked)
    {
        using var process = Process.Start(Measure.ExecutableOf<BenchVerb>(), CommandLine(group.Name, asked));
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>
    /// The window's figures on the cores asked for. A process that is not yet held to them starts its measurement anew under
    /// the limit, since figures named after one core mean nothing when the driver's threads spread over all of them; one
    /// that has fewer cores than asked for measures nothing.
    /// </summary>
    private IEnumerable<Figure> Window(Group group, Asked asked) => asked.Cores switch
    {
        null => UnderEachLimit(asked),
        0 => [new($"{PlayBench.Prefix(0)}.cores", CoreLimit.Allowed, "cores"), .. group.Measure(asked)],
        var limit when CoreLimit.Holds(limit.Value) => group.Measure(asked),
        var limit when CoreLimit.CanLimitTo(limit.Value) =>
            CoreLimit.Run(limit.Value, Measure.ExecutableOf<BenchVerb>(), CommandLine("window", asked)),
        var limit => throw new StartException(
            $"The window cannot be timed on {limit} cores: this process may use only {CoreLimit.Allowed}."),
    };

    /// <summary>
    /// The window's figures with all the cores that this process may use, and again on fewer where the machine can pin a
    /// process and this one has as many. A process already held to one of the limits times its cores once, under that name.
    /// </summary>
    private IEnumerable<Figure> UnderEachLimit(Asked asked)
    {
        foreach (var limit in CoreLimit.Window.Where(limit => limit > 0 && !CoreLimit.CanLimitTo(limit)))
            Console.Error.WriteLine($"The window is not timed on {limit} cores: this process may use {CoreLimit.Allowed}.");
        return CoreLimit.Window
            .Where(limit => limit == 0 ? !CoreLimit.Window.Any(CoreLimit.Holds) : CoreLimit.CanLimitTo(limit))
            .SelectMany(limit =>
                CoreLimit.Run(limit, Measure.ExecutableOf<BenchVerb>(), CommandLine("window", asked with { Cores = limit })));
    }

    private string[] CommandLine(string group, Asked asked) =>
        [Name, group, level.Name, asked.Level, .. asked.Cores is { } limit ? [cores.Name, $"{limit}"] : Array.Empty<string>(),
            .. asked.Alternate ? [alternate.Name] : Array.Empty<string>()];

    /// <summary>What the command line asks of a group.</summary>
    private sealed record Asked(string Level, int? Cores, bool Alternate);

    private sealed record Group(string Name, bool NeedsDisplay, Func<Asked, IEnumerable<Figure>> Measure);
}
