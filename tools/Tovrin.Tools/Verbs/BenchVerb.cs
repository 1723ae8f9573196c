using System.CommandLine;
using Tovrin.Tools.Bench;

namespace Tovrin.Tools.Verbs;

/// <summary>Prints the performance figures.</summary>
public sealed class BenchVerb : Verb
{
    private static readonly (string Name, Func<IEnumerable<Figure>> Measure)[] Groups =
    [
        ("idle", CoreBench.Idle),
        ("boot", CoreBench.Boot),
        ("levels", LevelBench.Campaign),
        ("fluid", FluidBench.Solver),
        ("liquids", LiquidBench.Update),
        ("surfaces", LiquidBench.Window),
        ("draw", DrawBench.Window),
    ];

    private readonly Argument<string[]> only;

    public BenchVerb() : base("bench", "Prints the performance figures; those of the window when there is a display.") =>
        only = AddArgument<string[]>("groups", "The groups to measure; all by default.")
            .AcceptOnlyFromAmong([.. Groups.Select(group => group.Name)]);

    protected override bool Run(ParseResult arguments)
    {
        var names = arguments.GetValue(only) ?? [];
        foreach (var figure in Groups.Where(group => names.Length == 0 || names.Contains(group.Name)).SelectMany(group => group.Measure()))
            Console.WriteLine(figure);
        return true;
    }
}
