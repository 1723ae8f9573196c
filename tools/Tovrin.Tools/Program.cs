using System.CommandLine;

var verbs = new RootCommand("Drives the headless game and builds its content.")
{
};
return verbs.Parse(args).Invoke();
