using System.Globalization;

namespace Tovrin.Engine.Storage;

/// <summary>The persistent key-value store of texts, whole numbers and floats.</summary>
public static class Store
{
    private const float AutoFlushSeconds = 2;

    [KeptAcrossBoots]
    private static StoreWriter? writer;

    private static Dictionary<string, string> values = [];
    private static double? changedAt;
    private static int batches;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;
        values[key] = value;
        changedAt ??= Time.RealElapsed;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key)
    {
        if (values.Remove(key))
            changedAt ??= Time.RealElapsed;
    }

    /// <summary>Forgets everything, also on disk and in the backup.</summary>
    public static void DeleteAll()
    {
        values.Clear();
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

    /// <summary>Has the values written at once, on another thread.</summary>
    public static void Flush()
    {
        if (batches > 0)
            return;
        if (changedAt != null)
            writer?.Submit(new(values));
        changedAt = null;
    }

    internal static void FlushAndWait()
    {
        Flush();
        writer?.Wait();
    }

    internal static void FlushIfOverdue()
    {
        if (Time.RealElapsed - changedAt >= AutoFlushSeconds)
            Flush();
    }

    internal static void Open(string folder)
    {
        var file = new StoreFile(folder);
        writer = new StoreWriter(file, DataFolderLock.Take(folder));
        values = file.Read();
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
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
