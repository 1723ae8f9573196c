using System.Reflection;
using System.Text.Json;

namespace Tovrin.Game.CoreServices.Saving;

/// <summary>
/// Reads the save record so that damage costs only what it touches. A field that does not read, or that is missing while
/// the backup has it, comes from the backup's record; a damaged record as a whole is the backup's. What cannot be had either
/// way is logged and kept under a key of its own.
/// </summary>
internal static class SaveReader
{
    public const string Key = "saveGame";

    private const int StartBeetles = 5;
    private const string EarliestVersion = "0.1";

    /// <summary>The stored record, or else that of a new player.</summary>
    public static SaveInfoPS Read()
    {
        var newest = Parse(Store.Has(Key) ? Store.GetString(Key) : null, quiet: false);
        var earlier = Parse(Store.GetEarlierString(Key), quiet: true);
        if (newest == null && earlier != null)
        {
            Store.KeepBackup();
            Log.Error($"The progress comes back from the backup");
        }
        var record = newest == null && earlier == null
            ? new SaveInfoPS { bQ = StartBeetles, sV = Application.Version }
            : FieldByField(newest ?? earlier!, newest != null ? earlier : null);
        if (earlier != null)
            record.Earlier = FieldByField(earlier, null, quiet: true);
        if (string.IsNullOrEmpty(record.sV))
            record.sV = EarliestVersion;
        if (string.IsNullOrEmpty(record.uId))
            record.uId = Guid.NewGuid().ToString();
        return record;
    }

    /// <summary>Hands an owner its fields; one that cannot read them starts afresh, and costs no other owner its own.</summary>
    public static void Hand(SaveInfoPS record, ISaveOwner owner)
    {
        try
        {
            owner.ReadFrom(record);
        }
        catch (Exception fault) when (fault is not ContentException)
        {
            SetAside(owner.GetType().Name, Store.GetString(Key), fault);
            try
            {
                owner.ReadFrom(new SaveInfoPS());
            }
            catch (Exception again) when (again is not ContentException)
            {
                Log.Error($"{owner.GetType().Name} cannot start afresh either: {again.Message}");
            }
        }
    }

    /// <summary>
    /// Has an owner write its fields; one that fails leaves them as they were last read or written, and the others are
    /// saved all the same.
    /// </summary>
    public static void Gather(SaveInfoPS record, ISaveOwner owner)
    {
        try
        {
            owner.WriteTo(record);
        }
        catch (Exception fault) when (fault is not ContentException)
        {
            Store.KeepBackup();
            Log.Error($"{owner.GetType().Name} cannot save its progress, which stays as it was: {fault.Message}");
        }
    }

    private static Dictionary<string, JsonElement>? Parse(string? text, bool quiet)
    {
        if (text == null)
            return null;
        try
        {
            return Json.Read<Dictionary<string, JsonElement>>(text) ?? throw new JsonException("The record is empty.");
        }
        catch (JsonException fault)
        {
            if (!quiet)
                SetAside("record", text, fault);
            return null;
        }
    }

    private static SaveInfoPS FieldByField(
        Dictionary<string, JsonElement> values, Dictionary<string, JsonElement>? earlier, bool quiet = false)
    {
        var record = new SaveInfoPS();
        foreach (var field in typeof(SaveInfoPS).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var found = values.TryGetValue(field.Name, out var value);
            if (found && TryRead(value, field, quiet) is { } read && !IsBlank(read))
            {
                field.SetValue(record, read.Value);
                continue;
            }
            if (earlier != null && earlier.TryGetValue(field.Name, out var before)
                && TryRead(before, field, quiet: true) is { } older && !IsBlank(older))
            {
                field.SetValue(record, older.Value);
                Store.KeepBackup();
                Log.Error($"The saved field '{field.Name}' comes back from the backup");
            }
            else if (found && TryRead(value, field, quiet: true) is { } blank)
            {
                field.SetValue(record, blank.Value);
            }
            else if (found && !quiet)
            {
                SetAside(field.Name, value.GetRawText(), new JsonException($"It is not {field.FieldType.Name}."));
            }
        }
        return record;
    }

    // Every owner writes its text, so a blank one is damage when the backup has the text.
    private static bool IsBlank(Box read) => read.Value is null or "";

    private static Box? TryRead(JsonElement value, FieldInfo field, bool quiet)
    {
        try
        {
            var read = value.Deserialize(field.FieldType, Json.Options);
            if (read is int number && SavedJson.RangeOf(field) is { } range)
                read = (int)(quiet ? range.Clamp(number) : SavedJson.Clamp(number, range, field.Name));
            return new Box(read);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void SetAside(string name, string text, Exception fault)
    {
        Store.KeepBackup();
        var key = $"{Key}.damaged.{name}";
        Store.SetString(key, text);
        Log.Error($"The saved data of '{name}' cannot be read and is set aside as '{key}': {fault.Message}");
    }

    private sealed record Box(object? Value);
}
