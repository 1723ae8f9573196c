using System.Text.RegularExpressions;

namespace Tovrin.Engine.Content;

/// <summary>
/// Checks that every resource that content names by its path is in the content folder, as the linter does, and so CI,
/// rather than every launch of a player's game, which would read every file of the folder for it. A resource that cannot
/// be had ends a run that stops on faults, as those of the tools and the tests do; a player's game logs it and leaves it out.
/// </summary>
public static partial class NamedResources
{
    private static readonly char[] Digits = [.. "0123456789"];

    /// <summary>Whether a missing resource ends the run, as it does in the tools, or is logged and left out.</summary>
    public static bool AreRequired => Application.Options.StopOnFault;

    [GeneratedRegex(@"[^\s(),\[\]{}:=]+")]
    private static partial Regex Words { get; }

    /// <summary>Refuses, with the line that names it, a resource that is missing or a sound that cannot be played.</summary>
    /// <exception cref="ContentException">Content names a resource that the folder lacks, or a sound is damaged.</exception>
    public static void Check()
    {
        var files = Resources.Files;
        var folders = files.SelectMany(FoldersOf).ToHashSet(StringComparer.Ordinal);
        var names = files.Select(WithoutExtension).SelectMany(name => new[] { name, name.TrimEnd(Digits) })
            .ToHashSet(StringComparer.Ordinal);
        var yaml = files.Where(file => file.EndsWith(".yaml", StringComparison.Ordinal))
            .ToDictionary(file => file, file => YamlReader.ReadFile(Path.Join(Resources.Folder, file)));

        // A term of the texts may look like a path.
        foreach (var (_, texts) in yaml.Where(file => file.Key.EndsWith(".texts.yaml", StringComparison.Ordinal)))
            names.UnionWith(texts.Entries.Select(entry => entry.Key.Text));
        foreach (var (_, node) in yaml)
            Visit(node, folders, [.. names, .. EntitiesNamedIn(node)]);

        // A sound is opened only when it first plays, deep in a run; its header is read now, which is cheap.
        foreach (var file in files.Where(file => file.EndsWith(Sound.Extension, StringComparison.Ordinal)))
            Sound.Load(new ContentFile(WithoutExtension(file), Path.Join(Resources.Folder, file)));
    }

    /// <summary>Ends the run on a missing resource while they are required, and otherwise logs it once.</summary>
    public static void Report(ContentException missing)
    {
        if (AreRequired)
            throw missing;
        Log.Error($"{missing.Message}; the game goes on without it");
    }

    private static void Visit(ContentNode node, HashSet<string> folders, HashSet<string> names)
    {
        if (node.IsList)
        {
            foreach (var item in node.Items)
                Visit(item, folders, names);
        }
        else if (node.IsMap)
        {
            foreach (var (_, value) in node.Entries)
                Visit(value, folders, names);
        }
        else
        {
            foreach (Match word in Words.Matches(node.Text))
            {
                var path = word.Value.Split('#')[0];
                var slash = path.LastIndexOf('/');
                if (slash > 0 && path[0] != '.' && folders.Contains(path[..slash]) && !names.Contains(path)
                    && !names.Contains(path[..path.IndexOf('/')]))
                    throw node.Error($"there is no {path}");
            }
        }
    }

    // A path may lead to an entity of the file, such as a child called Sounds, rather than to a resource.
    private static IEnumerable<string> EntitiesNamedIn(ContentNode node) => node switch
    {
        { IsList: true } => node.Items.SelectMany(EntitiesNamedIn),
        { IsMap: true } => node.Entries.SelectMany(entry => entry.Key.Text == "name" && !entry.Value.IsMap && !entry.Value.IsList
            ? [entry.Value.Text, .. EntitiesNamedIn(entry.Value)]
            : EntitiesNamedIn(entry.Value)),
        _ => [],
    };

    private static IEnumerable<string> FoldersOf(string file)
    {
        for (var slash = file.IndexOf('/'); slash > 0; slash = file.IndexOf('/', slash + 1))
            yield return file[..slash];
    }

    private static string WithoutExtension(string file) => file[..^Resources.ExtensionOf(file).Length];
}
