using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrin.Engine.Storage;

/// <summary>
/// The store on disk: one JSON file that is only ever replaced whole, and its predecessor as a backup. Every step of a write
/// is a rename, so a process killed or a power cut at any moment leaves both files whole.
/// </summary>
internal sealed class StoreFile(string folder)
{
    public const string Name = "store.json";

    // A whole campaign's save holds tens of kilobytes. A file far larger is damage, and reading it could take more memory
    // than the game may have.
    private const long LargestFile = 4 << 20;

    private readonly string path = Path.Join(folder, Name);

    public string Folder => folder;

    private string Backup => path + ".bak";

    /// <summary>The values, and those of the backup when the newest file was whole, for a reader that finds a value damaged.</summary>
    public (Dictionary<string, string> Values, Dictionary<string, string> Earlier) Read()
    {
        if (TryRead(path) is { } values)
            return (values, File.Exists(Backup) ? TryRead(Backup, setAside: false) ?? [] : []);
        return (TryRead(Backup) ?? [], []);
    }

    public void Write(Dictionary<string, string> values, bool dropBackup, bool keepBackup = false)
    {
        if (File.Exists(folder))
            throw new IOException($"{folder} is a file, not a folder");
        Directory.CreateDirectory(folder);
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder");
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
            // Such a file would be set aside when it is next read, with all that it holds.
            if (stream.Length > LargestFile)
                throw new IOException($"the save has grown to {stream.Length} bytes, more than the game reads back");
            stream.Flush(flushToDisk: true);
        }

        // The backup is replaced by a rename too, never deleted first: at every moment there is a whole one.
        if (dropBackup)
        {
            File.Delete(Backup);
        }
        else if (File.Exists(path) && !(keepBackup && File.Exists(Backup)))
        {
            var nextBackup = Backup + ".tmp";
            File.Copy(path, nextBackup, overwrite: true);
            using (var copy = new FileStream(nextBackup, FileMode.Open, FileAccess.ReadWrite))
                copy.Flush(flushToDisk: true);
            File.Move(nextBackup, Backup, overwrite: true);
        }
        File.Move(temporary, path, overwrite: true);
        FolderSync.Flush(folder);
    }

    private static Dictionary<string, string>? TryRead(string file, bool setAside = true)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            var size = new FileInfo(file).Length;
            if (size > LargestFile)
                return Reject(file, setAside, $"its {size} bytes are far more than a save holds");
            using var json = JsonDocument.Parse(File.ReadAllBytes(file));
            return json.RootElement.EnumerateObject()
                .ToDictionary(pair => pair.Name, pair => pair.Value.GetString() ?? throw new JsonException("A value is null."));
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or ArgumentException || Disk.Failed(error))
        {
            return Reject(file, setAside, error.Message);
        }
    }

    private static Dictionary<string, string>? Reject(string file, bool setAside, string reason)
    {
        if (setAside)
            SetAside(file, reason);
        else
            Log.Error($"{file} cannot be read: {reason}");
        return null;
    }

    private static void SetAside(string file, string reason)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}")
            .First(name => !File.Exists(name));
        Log.Error($"{file} cannot be read and is set aside as {Path.GetFileName(aside)}: {reason}");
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
