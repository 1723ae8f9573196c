using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Services.Consent;

namespace Tovrin.Game.Platform;

/// <summary>
/// A JSON Lines file in the data folder with what outside services would be told. It is written only after consent.
/// </summary>
public static class ServicesLog
{
    /// <summary>A file that has grown to this size replaces the one before it.</summary>
    public const int CapBytes = 256 * 1024;

    public const string FileName = "services.jsonl", OlderFileName = "services.old.jsonl";

    public static string FilePath => Path.Join(Application.DataFolder, FileName);

    private static string OlderPath => Path.Join(Application.DataFolder, OlderFileName);

    // The serializer builds its way of writing each kind of value the first time it meets one, which takes a frame's time
    // in the middle of play. So a line with every kind that the services are told is written once, on another thread and
    // to nowhere, when the log is first used.
    static ServicesLog() => Task.Run(() => Json.Write(new OrderedDictionary<string, object?>
    {
        ["at"] = DateTime.UtcNow,
        ["text"] = "",
        ["flag"] = true,
        ["count"] = 0,
        ["share"] = 0.5,
        ["balances"] = new Dictionary<string, int> { [""] = 0 },
    }));

    public static void Write(string service, string call, params ReadOnlySpan<(string Name, object? Value)> arguments)
    {
        if (!GDPRController.GDPRIsAccepted)
            return;
        OrderedDictionary<string, object?> line = new()
        {
            ["at"] = OfflineTimeController.UtcNow,
            ["service"] = service,
            ["call"] = call,
        };
        foreach (var (name, value) in arguments)
            line[name] = value;
        Touch(() =>
        {
            if (new FileInfo(FilePath) is { Exists: true, Length: >= CapBytes })
                File.Move(FilePath, OlderPath, overwrite: true);
            File.AppendAllText(FilePath, Json.Write(line) + "\n");
        });
    }

    public static void Delete() => Touch(() =>
    {
        File.Delete(FilePath);
        File.Delete(OlderPath);
    });

    // A full or read-only disk must not break the game event that was being reported.
    private static void Touch(Action change)
    {
        try
        {
            change();
        }
        catch (Exception fault) when (Disk.Failed(fault))
        {
            Log.Warning($"Cannot write {FilePath}: {fault.Message}");
        }
    }
}
