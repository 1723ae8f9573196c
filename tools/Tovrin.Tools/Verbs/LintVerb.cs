/*
 * Runs the linter inside an empty headless game, prints each problem and then the totals, and
 * succeeds only if there were no problems.
 */
using System.CommandLine;

namespace Tovrin.Tools.Verbs;

/// <summary>Checks all content.</summary>
public sealed class LintVerb() : Verb("lint", "Loads every content file and checks references, wiring, terms and pictures.")
{
    protected override bool Run(ParseResult arguments)
    {
        using var game = HeadlessGame.Empty();
        var problems = Linter.Run();
        foreach (var problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine($"{Resources.Files.Count} files, {problems.Count} problems");
        return problems.Count == 0;
    }
}
