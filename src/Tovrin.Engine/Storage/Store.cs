using System.Globalization;

namespace Tovrin.Engine.Storage;

/// <summary>The persistent key-value store of texts, whole numbers and floats.</summary>
public static class Store
{
    /// <summary>Ends the key under which a value that could not be read is kept, for whoever wants to look at it.</summary>
    public const string DamagedSuffix = ".damaged";

    private const float AutoFlushSeconds = 2;

    [KeptAcrossBoots]
    private static StoreWriter? writer;

    private static Dictionary<string, string> values = [];

    // Numbers that change every few frames, such as a clock's, wait here as numbers until they are read or written.
    private static readonly Dictionary<string, long> numbers = [];
    private static Dictionary<string, string> earlier = [];
    private static double? changedAt;
    private static int batches;

    /// <summary>Why progress cannot be saved, and where; null while saving works. Said once in the log.</summary>
    public static string? CannotSave => writer?.Problem;

    /// <summary>
    /// Whether the store keeps a file of this name in its folder: its file, the backup, their temporary names, the damaged
    /// ones set aside, and the lock.
    /// </summary>
    public static bool KeepsFile(string fileName) =>
        fileName.StartsWith(StoreFile.Name, StringComparison.OrdinalIgnoreCase)
        || fileName.Equals(DataFolderLock.FileName, StringComparison.OrdinalIgnoreCase);

    public static bool Has(string key) => values.ContainsKey(key) || numbers.ContainsKey(key);

    /// <summary>
    /// The value that the backup held when the game started, for a reader that finds the newest one damaged; null when the
    /// backup has none.
    /// </summary>
    public static string? GetEarlierString(string key) => earlier.GetValueOrDefault(key);

    public static string GetString(string key, string fallback = "") => Settled(key).GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value)
    {
        if (Settled(key).GetValueOrDefault(key) == value)
            return;
        values[key] = value;
        changedAt ??= Time.RealElapsed;
    }

    /// <summary>
    /// Sets a whole number that may change every frame, such as a clock's: stored as text like any other, it becomes text
    /// only when it is read or goes to disk, so that setting it allocates nothing.
    /// </summary>
    public static void SetLong(string key, long value)
    {
        if (numbers.TryGetValue(key, out var waiting) ? waiting == value : Reads(key, value))
            return;
        numbers[key] = value;
        changedAt ??= Time.RealElapsed;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key)
    {
        if (values.Remove(key) | numbers.Remove(key))
            changedAt ??= Time.RealElapsed;
    }

    /// <summary>Forgets everything, also on disk and in the backup.</summary>
    public static void DeleteAll()
    {
        values.Clear();
        numbers.Clear();
        earlier.Clear();
        changedAt = null;
        writer?.Submit([], dropBackup: true);
    }

    /// <summary>
    /// Holds back the writes of the changes made until it is disposed, which then go to disk together: a change made of
    /// several saves is on disk whole or not at all.
    /// </summary>
    public static Batch Together()
    {
        batches++;
        return new Batch();
    }

    /// <summary>
    /// Has the next write leave the backup as it is, when a reader found the newest values damaged and the backup whole: then
    /// the damaged file is never the only copy besides the mended one.
    /// </summary>
    public static void KeepBackup() => writer?.KeepBackupOnce();

    /// <summary>
    /// Holds every value that a rule knows to its rule: one that is missing or that the rule refuses comes back from the
    /// backup when the backup's passes, and is otherwise brought into range or forgotten, so that its reader falls back to
    /// its default. A refused value is kept beside, under its key and <see cref="DamagedSuffix"/>; each repair is logged,
    /// and the backup is kept for the next write.
    /// </summary>
    /// <returns>How many values were mended.</returns>
    public static int Mend(Func<string, StoreRule?> ruleOf)
    {
        foreach (var (key, number) in numbers)
            values[key] = Text(number);
        numbers.Clear();
        var mended = 0;
        foreach (var key in values.Keys.Union(earlier.Keys).ToList())
        {
            if (key.EndsWith(DamagedSuffix, StringComparison.Ordinal) || ruleOf(key) is not { } rule)
                continue;
            var found = values.TryGetValue(key, out var value);
            var before = earlier.GetValueOrDefault(key) is { } older && rule.Accepts(older) ? older : null;
            if (found ? rule.Accepts(value!) : before == null || !rule.ComesBack)
                continue;
            mended++;
            changedAt ??= Time.RealElapsed;
            KeepBackup();
            if (found)
                values[key + DamagedSuffix] = value!;
            if (before != null)
            {
                values[key] = before;
                Log.Error($"The saved '{key}' {(found ? "is damaged" : "is missing")} and comes back from the backup");
            }
            else if (rule.Mended(value!) is { } within)
            {
                values[key] = within;
                Log.Error($"The saved '{key}' of {value} is out of range and becomes {within}");
            }
            else
            {
                values.Remove(key);
                Log.Error($"The saved '{key}' cannot be read and is left out");
            }
        }
        return mended;
    }

    /// <summary>Has the values written at once, on another thread.</summary>
    public static void Flush()
    {
        if (batches > 0)
            return;
        foreach (var (key, number) in numbers)
            values[key] = Text(number);
        numbers.Clear();
        if (changedAt != null && writer != null)
            writer.Submit(CopyOfValues(writer.TakeSpare()));
        changedAt = null;
    }

    internal static void FlushAndWait()
    {
        Flush();
        writer?.Wait();
    }

    /// <summary>Waits until what has been handed to the disk is there, and hands it nothing more.</summary>
    internal static void WaitForWrites() => writer?.Wait();

    internal static void FlushIfOverdue()
    {
        if (Time.RealElapsed - changedAt >= AutoFlushSeconds)
            Flush();
    }

    internal static void Open(string folder)
    {
        var file = new StoreFile(folder);
        writer = new StoreWriter(file, DataFolderLock.Take(folder, out var refusal));
        if (refusal != null)
            writer.Refuse(refusal);
        (values, earlier) = file.Read();
        numbers.Clear();
    }

    internal static void Close()
    {
        FlushAndWait();
        writer?.Dispose();
        writer = null;
    }

    /// <summary>The changes made since <see cref="Together"/>, on their way to disk.</summary>
    public readonly struct Batch : IDisposable
    {
        public void Dispose()
        {
            if (--batches == 0)
                Flush();
        }
    }

    private static T Get<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(Settled(key).GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    // The texts, with a number that waits for this key turned into one.
    private static Dictionary<string, string> Settled(string key)
    {
        if (numbers.Remove(key, out var number))
            values[key] = Text(number);
        return values;
    }

    private static bool Reads(string key, long number)
    {
        Span<char> text = stackalloc char[20];
        return values.TryGetValue(key, out var stored)
            && number.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture)
            && text[..length].SequenceEqual(stored);
    }

    // The writer's thread reads its own copy while the game goes on changing the values.
    private static Dictionary<string, string> CopyOfValues(Dictionary<string, string> copy)
    {
        foreach (var (key, value) in values)
            copy[key] = value;
        return copy;
    }

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}
