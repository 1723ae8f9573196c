/*
 * Reads a script from a file or standard input and has a ScriptPlayer run it against a headless
 * game set up from the options. The verb succeeds if the game has logged no errors by the end.
 */
using System.CommandLine;
using Tovrin.Tools.Play;

namespace Tovrin.Tools.Verbs;

/// <summary>Plays a script in the headless game.</summary>
public sealed class PlayVerb : Verb
{
    private readonly Argument<string> script;
    private readonly Option<string> dataFolder;
    private readonly Option<string?> config;
    private readonly Option<string?> scene;
    private readonly Option<int> seed;

    public PlayVerb() : base("play", $"Plays a script in the headless game. Its lines:\n{ScriptPlayer.Usage}")
    {
        script = AddArgument<string>("script", "A file, or - for standard input.");
        dataFolder = AddOption("--data-dir", "The data folder; a temporary one by default.", "");
        config = AddOption<string?>("--config", "A YAML file of values to lay over the configuration.");
        scene = AddOption<string?>("--scene", "The scene to start in.");
        seed = AddOption<int>("--seed", "The seed of all chance.");
    }

    protected override bool Run(ParseResult arguments)
    {
        var path = arguments.GetRequiredValue(script);
        using var lines = path == "-" ? Console.In : File.OpenText(path);
        // Declared after the reader, so the game is disposed first. The configuration file is read
        // before the game starts, so a bad one stops the verb before any line is played.
        using var game = HeadlessGame.Start(new BootOptions
        {
            DataFolder = arguments.GetRequiredValue(dataFolder),
            Config = arguments.GetValue(config) is { } file ? YamlReader.ReadFile(file) : null,
            Scene = arguments.GetValue(scene),
            Seed = arguments.GetValue(seed),
        });
        // The path goes along with the lines; for standard input it is the dash itself.
        new ScriptPlayer(game, Console.Out).Play(lines, path);
        return game.Errors.Count == 0;
    }
}
