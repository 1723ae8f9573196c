/*
 * Hands the command line to the verb that it names and exits with the resulting code.
 */
using System.CommandLine;
using Tovrin.Tools.Verbs;

var verbs = new RootCommand("Drives the headless game and builds its content.")
{
    new LintVerb(),
    new PlayVerb(),
    new SolveVerb(),
    new MonkeyVerb(),
    new KillsVerb(),
    new BenchVerb(),
    new SheetVerb(),
    SoundsVerb.Create(),
};
return verbs.Parse(args).Invoke();
