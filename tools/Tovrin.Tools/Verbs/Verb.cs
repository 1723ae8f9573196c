using System.CommandLine;

namespace Tovrin.Tools.Verbs;

/// <summary>A command of the tools, which reports bad input in one line and with a failing exit code.</summary>
public abstract class Verb : Command
{
    protected Verb(string name, string description) : base(name, description) => SetAction(arguments =>
    {
        try
        {
            return Run(arguments) ? 0 : 1;
        }
        catch (Exception error) when (error is ContentException or StartException || Disk.Failed(error))
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    });

    /// <summary>Returns whether the verb succeeded.</summary>
    protected abstract bool Run(ParseResult arguments);

    protected Option<T> AddOption<T>(string name, string description, T fallback = default!)
    {
        var option = new Option<T>(name) { Description = description, DefaultValueFactory = _ => fallback };
        Options.Add(option);
        return option;
    }

    protected Argument<T> AddArgument<T>(string name, string description)
    {
        var argument = new Argument<T>(name) { Description = description };
        Arguments.Add(argument);
        return argument;
    }
}
