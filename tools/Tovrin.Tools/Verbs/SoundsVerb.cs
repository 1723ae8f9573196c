/*
 * Builds the sounds command and renders the recipes whose names start with the given prefix,
 * several at a time, to Ogg files in the content folder. It is a plain Command rather than a Verb,
 * so Run catches bad recipes and disk errors and returns the exit code itself.
 */
using System.CommandLine;
using Tovrin.Engine.Content;
using Tovrin.Tools.Sound;
using Tovrin.Tools.Sound.Recipes;
using Tovrin.Tools.Sound.Synthesis;

namespace Tovrin.Tools.Verbs;

/// <summary>The verb that renders the sound recipes to the files that the game loads.</summary>
public static class SoundsVerb
{
    public static Command Create()
    {
        var only = new Argument<string>("prefix")
        {
            Description = "Renders only the sounds whose path starts so, such as Sounds/Knight.",
            DefaultValueFactory = _ => "",
        };
        var verb = new Command("sounds", "Renders the sound recipes to Ogg files.") { only };
        verb.SetAction(given => Run(Resources.LocateFolder(), given.GetValue(only)!));
        return verb;
    }

    private static int Run(string content, string prefix)
    {
        // The parallel query wraps a failure in an AggregateException, so the filter and the
        // message below look at the base exception.
        try
        {
            // The recipes lie in a folder beside the content, not inside it.
            var book = RecipeBook.Load(Path.Combine(content, "..", "recipes"));
            var recipes = book.Sounds.Values.Where(recipe => recipe.Name.StartsWith(prefix, StringComparison.Ordinal));
            var files = recipes.AsParallel().Sum(recipe => Render(book, recipe, content));
            Console.WriteLine($"{files} sound files rendered");
            // Nothing rendered is a failure, so a mistyped prefix does not pass for success.
            return files > 0 ? 0 : 1;
        }
        catch (Exception error) when (error.GetBaseException() is RecipeException or IOException)
        {
            Console.Error.WriteLine(error.GetBaseException().Message);
            return 1;
        }
    }

    private static int Render(RecipeBook book, Recipe recipe, string content)
    {
        var variants = (int)recipe.Options.Number("variants", 1);
        for (var variant = 0; variant < variants; variant++)
        {
            // Numbers start at 1 and appear only with several variants: three of Hit become Hit1,
            // Hit2 and Hit3, while a single one stays Hit. Performance gets the index from 0.
            var name = variants > 1 ? $"{recipe.Name}{variant + 1}" : recipe.Name;
            OggEncoder.Write(Performance.Render(book, recipe, variant), Path.Combine(content, name + ".ogg"));
        }

        return variants;
    }
}
