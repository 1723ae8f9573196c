using System.Text.Json;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.DevTools.Editor.Files;

/// <summary>
/// The editor's levels on disk: one file each, named after the level, in the player's data folder beside the game's own
/// files, which the listing passes over. A name must be a plain file name, so that nothing is written anywhere else.
/// </summary>
public static class EditorLevelFiles
{
    public const string Extension = ".json";

    private static readonly char[] Forbidden = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    public static string Folder => Application.DataFolder;

    /// <summary>Why a level cannot be saved under a name, or null when it can. Blanks inside a name are fine.</summary>
    public static string? Refusal(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "Give the level a name";
        if (name.IndexOfAny(Forbidden) >= 0 || name.Any(char.IsControl) || name is "." or ".."
            || name != name.Trim() || name.EndsWith('.'))
            return "A level name is a plain file name: no slashes, dots at the end or blanks at the ends";
        // The game's own files live in the same folder and must never be read, listed or replaced as levels.
        if (DataFolderFiles.IsGames(name) || DataFolderFiles.IsGames(name + Extension))
            return $"The game keeps its own file under the name '{name}'";
        return null;
    }

    /// <summary>The file of a level of that name, which lies inside the folder; null for a name that is refused.</summary>
    public static string? PathFor(string name)
    {
        if (Refusal(name) != null)
            return null;
        var folder = Path.GetFullPath(Folder);
        var path = Path.GetFullPath(Path.Join(folder, name + Extension));
        return Path.GetDirectoryName(path) == Path.TrimEndingDirectorySeparator(folder) ? path : null;
    }

    /// <summary>Writes the level on one line, replacing a file of the same name; false, logged, when it cannot.</summary>
    public static bool Write(EditorLevelData level)
    {
        if (PathFor(level.levelName) is not { } path)
        {
            Log.Warning($"The level cannot be saved as '{level.levelName}': {Refusal(level.levelName)}");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(path, EditorJson.Write(level) + "\n");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The level '{level.levelName}' could not be written to {path}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Every level file of the folder, by name, with its path; a file that does not read is logged and left out.</summary>
    public static List<(string Path, EditorLevelData Level)> List()
    {
        var levels = new List<(string, EditorLevelData)>();
        if (!Directory.Exists(Folder))
            return levels;
        foreach (var path in Directory.EnumerateFiles(Folder, "*" + Extension).Order(StringComparer.Ordinal))
        {
            if (DataFolderFiles.IsGames(Path.GetFileName(path)))
                continue;
            if (Read(path) is { } level)
                levels.Add((path, level));
        }
        return levels;
    }

    public static EditorLevelData? Read(string path)
    {
        try
        {
            return EditorJson.Read(File.ReadAllText(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException)
        {
            Log.Warning($"The level file {path} is passed over: {failure.Message}");
            return null;
        }
    }
}
