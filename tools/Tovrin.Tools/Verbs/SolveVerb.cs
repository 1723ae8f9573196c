/*
 * Picks the levels to prove, asks a LevelProver for a fault in each and prints the verdict as soon
 * as it is known. A fault does not stop the run; the remaining levels are still tried, and the
 * verb succeeds only if all the chosen ones were proven.
 */
using System.CommandLine;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Verbs;

/// <summary>Proves levels by playing them.</summary>
public sealed class SolveVerb : Verb
{
    private readonly Option<string?> level;
    private readonly Option<int> seeds;
    private readonly Option<int> seed;
    private readonly Option<string?> shots;

    public SolveVerb() : base("solve", "Proves levels by pointer input, for a hasty player and for a patient one.")
    {
        level = AddOption<string?>("--level", "Ids or file names, with commas between; all levels by default.");
        seeds = AddOption("--seeds", "With how many seeds each level is played.", 1);
        seed = AddOption("--seed", "The first of those seeds; the others count up from it.", 0);
        shots = AddOption<string?>(
            "--shots", "A folder for pictures of each level's start, middle, end and wrong order, and of its first fault.");
    }

    protected override bool Run(ParseResult arguments)
    {
        var all = LevelProver.AllLevels();
        // ToList looks up each name before the first level is played, so a misspelt one ends the
        // verb at once through Verb's handler. A level named twice is played and counted twice.
        var chosen = arguments.GetValue(level)?.Split(',').Select(id => all.Find(info => info.ID == id || info.Name == id)
            ?? throw new ContentException($"There is no level '{id}'.")).ToList() ?? all;
        var folder = arguments.GetValue(shots) is { } path ? Directory.CreateDirectory(path).FullName : null;
        // Zero or negative seed counts become 1, so no level passes without being played.
        var prover = new LevelProver(Math.Max(1, arguments.GetValue(seeds)), folder, arguments.GetValue(seed));

        var proven = 0;
        foreach (var info in chosen)
        {
            // Null means that no fault was found.
            var fault = prover.FindFault(info);
            Console.WriteLine($"{info}: {fault ?? "proven"}");
            proven += fault == null ? 1 : 0;
        }
        Console.WriteLine($"{proven} of {chosen.Count} levels proven");
        return proven == chosen.Count;
    }
}
