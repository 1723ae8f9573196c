/*
 * Gathers content mistakes in one run instead of stopping at the first. Run has CheckAssets load
 * the files of each asset type, reports files whose extension no type claimed, then checks
 * templates, scenes and named resources. The steps share `problems`, a set, so a message met twice
 * counts once. Try records a ContentException there; any other exception ends the run.
 */
using System.Reflection;

namespace Tovrin.Engine.Content;

/// <summary>Loads every file of the content folder and collects what is wrong with them.</summary>
public sealed class Linter
{
    private readonly HashSet<string> problems = [];

    public static IReadOnlyCollection<string> Run()
    {
        var linter = new Linter();
        // Starts with all files grouped by extension; each asset type strikes out the one it
        // returns, and what remains belongs to no asset type.
        var unknown = Resources.Files.ToLookup(Resources.ExtensionOf).ToDictionary(group => group.Key);
        var check = typeof(Linter).GetMethod(nameof(CheckAssets), BindingFlags.NonPublic | BindingFlags.Instance)!;
        foreach (var type in Application.Options.AllAssemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            if (Notations.Implements(type, typeof(IAsset<>)))
                unknown.Remove((string)check.MakeGenericMethod(type)
                    .Invoke(linter, BindingFlags.DoNotWrapExceptions, null, null, null)!);
        }
        foreach (var file in unknown.Values.SelectMany(files => files))
            linter.problems.Add($"{Path.Join(Resources.Folder, file)}:1: no kind of asset has this extension");
        linter.CheckTemplates();
        linter.Try(NamedResources.Check);
        return linter.problems;
    }

    private string CheckAssets<T>() where T : class, IAsset<T>
    {
        foreach (var path in Resources.List<T>())
        {
            var file = Resources.Find<T>(path)!;
            // Each file has its own Try, so a broken one does not keep the rest from being
            // checked.
            Try(() =>
            {
                if (Resources.Load<T>(path) is IChecked subject)
                    subject.Check(new ContentCheck(ContentCheck.PlacesIn(file), problems));
            });
        }
        return T.Extension;
    }

    /// <summary>A template that others build on may leave required fields to them, so it is checked through them.</summary>
    private void CheckTemplates()
    {
        var templates = Resources.List<Template>().Select(Resources.Load<Template>).ToList();
        // Plan is read only for the errors it throws, bases included, since the next loop leaves
        // out templates that others build on.
        foreach (var template in templates)
            Try(() => _ = template.Plan);
        foreach (var template in templates.Except(templates.SelectMany(template => template.BuiltOn)))
            Try(() => new TreeBuilder(template.Plan).Check(problems));
        foreach (var scene in ProjectSettings.Current.Scenes)
            Try(() => Scene.TemplateOf(scene));
    }

    private void Try(Action check)
    {
        try
        {
            check();
        }
        catch (ContentException error)
        {
            problems.Add(error.Message);
        }
    }
}
