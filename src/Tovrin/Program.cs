/*
 * Reads the command line, then plays the game inside the command's action, whose result becomes
 * the exit code: 0 after an ordinary quit, 1 when content or start-up fails, and 2 for arguments
 * that do not parse.
 */
using System.CommandLine;
using Tovrin;
using Tovrin.Engine.Content;

var dataFolder = new Option<string?>("--data-dir") { Description = "Where the game is saved.", HelpName = "FOLDER" };
var config = new Option<string?>("--config")
{
    Description = "A YAML file of values to lay over the configuration.",
    HelpName = "FILE",
};
var scene = new Option<string?>("--scene") { Description = "The scene to start in.", HelpName = "NAME" };

var command = new RootCommand("Tovrin: pull the pins and lead the knight to the gold.") { dataFolder, config, scene };
command.SetAction(arguments =>
{
    try
    {
        using var game = new DesktopGame(new BootOptions
        {
            DataFolder = arguments.GetValue(dataFolder) ?? "",
            Config = arguments.GetValue(config) is { } file ? YamlReader.ReadFile(file) : null,
            Scene = arguments.GetValue(scene),
            Seed = Random.Shared.Next(),
        });
        game.Run();
        return 0;
    }
    catch (Exception error) when (error is ContentException or StartException)
    {
        // The game is already disposed here, by the using or by its own constructor, so the box
        // appears without the game's window behind it.
        Console.Error.WriteLine(error.Message);
        Desktop.ShowRefusal(error.Message);
        return 1;
    }
});

var parsed = command.Parse(args);
if (parsed.Errors is [var mistake, ..])
{
    Console.Error.WriteLine($"{mistake.Message} See --help.");
    return 2;
}
return parsed.Invoke();
