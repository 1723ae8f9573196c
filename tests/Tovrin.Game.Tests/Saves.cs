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

    public static void RelaunchWithSave(this HeadlessGame game, Action<JsonObject> edit)
    {
        SaveLoad.Save();
        var record = Record;
        edit(record);
        Store.SetString(Key, record.ToJsonString());

        // Or the save on quitting would undo the edit.
        CoreRig.Manager<SaveLoad>().Enabled = false;
        game.Relaunch();
    }

    public static void RelaunchWithRemote(this HeadlessGame game, string json) =>
        game.Relaunch(meanwhile: () => File.WriteAllText(Path.Join(game.DataFolder, LocalRemoteConfig.FileName), json));
}
