/*
 * Keeps an index from simple type name to component types, filled one assembly at a time by
 * Register and searched by Find, which tells namesakes apart by their full names.
 */
using System.Reflection;

namespace Tovrin.Engine.Content.Templates;

/// <summary>The component types that content can name.</summary>
[KeptAcrossBoots]
internal static class ComponentTypes
{
    private static readonly HashSet<Assembly> known = [];
    private static readonly Dictionary<string, List<Type>> byName = [];

    public static void Register(Assembly assembly)
    {
        // A repeated call must stop here, or its types would be listed twice and Find would report
        // them as ambiguous.
        if (!known.Add(assembly))
            return;
        foreach (var type in assembly.GetExportedTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract))
        {
            if (!byName.TryGetValue(type.Name, out var namesakes))
                byName[type.Name] = namesakes = [];
            namesakes.Add(type);
        }
    }

    /// <summary>The type named by a key: <c>Sprite</c>, <c>Sprite#2</c> or, among namesakes, <c>Folder.Type</c>.</summary>
    public static Type? Find(ContentNode key)
    {
        var name = key.Text.Split('#')[0];
        var isQualified = name.Contains('.');
        // 'Folder.Type' looks up 'Type' and then needs a full name ending in '.Folder.Type'; the
        // leading dot keeps 'OtherFolder.Type' from matching.
        var matches = byName.GetValueOrDefault(name[(name.LastIndexOf('.') + 1)..])
            ?.FindAll(type => type.FullName!.Replace('+', '.').EndsWith("." + name, StringComparison.Ordinal)
                && (isQualified || !type.IsDefined(typeof(NamedWithFolderAttribute), inherit: false)));
        return matches is { Count: > 1 }
            ? throw key.Error($"'{name}' could be {string.Join(" or ", matches)}")
            : matches?.FirstOrDefault();
    }
}
