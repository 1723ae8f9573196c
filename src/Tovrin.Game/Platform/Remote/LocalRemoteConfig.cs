/*
 * Serves remote configuration values from a JSON file on disk; the read happens inside the
 * deferred callback, so each Fetch sees the file as it is when the answer is made.
 */
using System.Text.Json;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Platform.Remote;

/// <summary>Answers with a JSON file of the data folder or, without a readable one, that nothing was fetched.</summary>
public sealed class LocalRemoteConfig : LocalService, IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    public void Fetch(string environmentId, Action<RemoteAnswer> answered) =>
        Later(() => answered(ReadFile() is { } values ? new(ConfigOrigin.Remote, values) : new(ConfigOrigin.Default, [])));

    private static Dictionary<string, JsonElement>? ReadFile()
    {
        var path = Path.Join(Application.DataFolder, FileName);
        try
        {
            // A missing file gives null without a log line, while a failed read logs an error
            // first; Fetch turns both into an empty answer.
            return File.Exists(path) ? Json.TryRead<Dictionary<string, JsonElement>>(File.ReadAllText(path), path) : null;
        }
        catch (Exception fault) when (Disk.Failed(fault))
        {
            Log.Error($"Cannot read {path}: {fault.Message}");
            return null;
        }
    }
}
