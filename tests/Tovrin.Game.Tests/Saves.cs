using System.Text.Json.Nodes;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Platform.Remote;

namespace Tovrin.Game.Tests;

/// <summary>Changes what the game finds in its data folder when it next starts.</summary>
internal static class Saves
{
    private const string Key = "saveGame";

    public static JsonObject Record => JsonNode.Parse(Store.GetString(Key))!.AsObject();

    /// <summary>Relaunches on a save record edited as it lies on disk, in the newest file and, unless only it is damaged, the backup.</summary>
    public static void RelaunchWithSave(this HeadlessGame game, Action<JsonObject> edit, bool backupToo = true)
    {
        SaveLoad.Save();
        var store = Path.Join(game.DataFolder, "store.json");
        game.Relaunch(meanwhile: () =>
        {
            foreach (var file in backupToo ? [store, store + ".bak"] : new[] { store })
                EditRecord(file, edit);
        });
    }

    /// <summary>Changes the save record in one file of the store, when the file holds one.</summary>
    public static void EditRecord(string file, Action<JsonObject> edit)
    {
        if (!File.Exists(file) || JsonNode.Parse(File.ReadAllText(file)) is not JsonObject values
            || (string?)values[Key] is not { } text)
            return;
        var record = JsonNode.Parse(text)!.AsObject();
        edit(record);
        values[Key] = record.ToJsonString();
        File.WriteAllText(file, values.ToJsonString());
    }

    /// <summary>Takes a key out of the store on disk, from the newest file and the backup.</summary>
    public static void DeleteStoredKey(string folder, string key)
    {
        foreach (var file in new[] { "store.json", "store.json.bak" }.Select(name => Path.Join(folder, name)).Where(File.Exists))
        {
            var values = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            values.Remove(key);
            File.WriteAllText(file, values.ToJsonString());
        }
    }

    /// <summary>Changes the text of the save record in one file of the store.</summary>
    public static void EditRecordText(string file, Func<string, string> edit)
    {
        var values = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        values[Key] = edit((string)values[Key]!);
        File.WriteAllText(file, values.ToJsonString());
    }

    public static void RelaunchWithRemote(this HeadlessGame game, string json) =>
        game.Relaunch(meanwhile: () => File.WriteAllText(Path.Join(game.DataFolder, LocalRemoteConfig.FileName), json));
}
