using System.Collections.Concurrent;

namespace Tovrin.Engine.Content;

/// <summary>Finds and caches assets by resource path: the path under the content folder, without the extension.</summary>
[KeptAcrossBoots]
public static class Resources
{
    private static readonly ConcurrentDictionary<(Type, string), object> loaded = [];
    private static SortedSet<string> files = [];

    public static string Folder { get; private set; } = "";

    /// <summary>Every file, relative to the folder. Looking paths up here keeps them case-sensitive on all systems.</summary>
    internal static IReadOnlyCollection<string> Files => files;

    public static T Load<T>(string path) where T : class, IAsset<T> =>
        TryLoad<T>(path) ?? throw new ContentException($"{Path.Join(Folder, path)}{T.Extension}: no such file");

    public static T? TryLoad<T>(string path) where T : class, IAsset<T>
    {
        path = path.Replace('\\', '/');
        if (loaded.TryGetValue((typeof(T), path), out var cached))
            return (T)cached;
        return Find<T>(path) is { } file ? (T)loaded.GetOrAdd((typeof(T), path), T.Load(file)) : null;
    }

    public static ContentFile? Find<T>(string path) where T : class, IAsset<T>
    {
        path = path.Replace('\\', '/');
        return files.Contains(path + T.Extension) ? new ContentFile(path, Path.Join(Folder, path + T.Extension)) : null;
    }

    /// <summary>The resource paths of all assets of one kind in a folder and below it, in ordinal order.</summary>
    public static IEnumerable<string> List<T>(string folder = "") where T : class, IAsset<T> => files
        .Where(file => folder == "" || file.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal))
        .Where(file => ExtensionOf(file) == T.Extension)
        .Select(file => file[..^T.Extension.Length]);

    /// <summary>Everything from the first dot of the file's name on.</summary>
    internal static string ExtensionOf(string file) =>
        file.IndexOf('.', file.LastIndexOf('/') + 1) is >= 0 and var dot ? file[dot..] : "";

    internal static void Open(string folder)
    {
        if (folder == Folder)
            return;
        if (!Directory.Exists(folder))
            throw new ContentException($"{folder}: the content folder is missing");
        Folder = folder;
        loaded.Clear();
        files = new SortedSet<string>(
            Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')),
            StringComparer.Ordinal);
    }

    /// <summary>The content folder beside the executable or, in a checkout, above it.</summary>
    public static string LocateFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var content = Path.Join(folder.FullName, "content");
            if (File.Exists(Path.Join(content, ProjectSettings.ResourcePath + ProjectSettings.Extension)))
                return content;
        }
        return Path.Join(AppContext.BaseDirectory, "content");
    }
}
