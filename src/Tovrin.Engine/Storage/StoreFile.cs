using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrin.Engine.Storage;

/// <summary>The store on disk: one JSON file that is only ever replaced whole, and its predecessor as a backup.</summary>
internal sealed class StoreFile(string folder)
{
    public const string Name = "store.json";

    private readonly string path = Path.Join(folder, Name);

    private string Backup => path + ".bak";

    public Dictionary<string, string> Read() => TryRead(path) ?? TryRead(Backup) ?? [];

    public void Write(Dictionary<string, string> values, bool dropBackup)
    {
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
        {
            var legible = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
            using (var json = new Utf8JsonWriter(stream, legible))
            {
                json.WriteStartObject();
                foreach (var (key, value) in values)
                    json.WriteString(key, value);
                json.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
            File.Replace(temporary, path, Backup);
        else
            File.Move(temporary, path);
        if (dropBackup)
            File.Delete(Backup);
    }

    private static Dictionary<string, string>? TryRead(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(file));
            return json.RootElement.EnumerateObject()
                .ToDictionary(pair => pair.Name, pair => pair.Value.GetString() ?? throw new JsonException("A value is null."));
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or ArgumentException || Disk.Failed(error))
        {
            SetAside(file, error);
            return null;
        }
    }

    private static void SetAside(string file, Exception reason)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}")
            .First(name => !File.Exists(name));
        Log.Error($"{file} cannot be read and is set aside as {Path.GetFileName(aside)}: {reason.Message}");
        try
        {
            File.Move(file, aside);
        }
        catch (Exception error) when (Disk.Failed(error))
        {
            Log.Error($"{file} could not be set aside: {error.Message}");
        }
    }
}
