using Tovrin.Game.Services.Consent;

namespace Tovrin.Game.Platform;

/// <summary>
/// A JSON Lines file in the data folder with what outside services would be told. It is written only after consent.
/// </summary>
public static class ServicesLog
{
    /// <summary>A file that has grown to this size replaces the one before it.</summary>
    public const int CapBytes = 256 * 1024;

    public static string FilePath => Path.Join(Application.DataFolder, "services.jsonl");

    private static string OlderPath => Path.Join(Application.DataFolder, "services.old.jsonl");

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
