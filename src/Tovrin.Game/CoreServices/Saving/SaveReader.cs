using System.Text.Json;

namespace Tovrin.Game.CoreServices.Saving;

/// <summary>
/// Reads the save record so that a damaged field costs only itself: it is logged and kept under a key of its own.
/// </summary>
internal static class SaveReader
{
    public const string Key = "saveGame";

    private const int StartBeetles = 5;
    private const string EarliestVersion = "0.1";

    /// <summary>The stored record, or else that of a new player.</summary>
    public static SaveInfoPS Read()
    {
        var record = Parse(Store.GetString(Key)) ?? new SaveInfoPS { bQ = StartBeetles, sV = Application.Version };
        if (string.IsNullOrEmpty(record.sV))
            record.sV = EarliestVersion;
        if (string.IsNullOrEmpty(record.uId))
            record.uId = Guid.NewGuid().ToString();
        return record;
    }

    public static void Hand(SaveInfoPS record, ISaveOwner owner)
    {
        try
        {
            owner.ReadFrom(record);
        }
        catch (Exception fault) when (fault is not ContentException)
        {
            SetAside(owner.GetType().Name, Store.GetString(Key), fault);
            owner.ReadFrom(new SaveInfoPS());
        }
    }

    private static SaveInfoPS? Parse(string text)
    {
        try
        {
            return Json.Read<Dictionary<string, JsonElement>>(text) is { } values ? FieldByField(values) : null;
        }
        catch (JsonException fault)
        {
            SetAside("record", text, fault);
            return null;
        }
    }

    private static SaveInfoPS FieldByField(Dictionary<string, JsonElement> values)
    {
        var record = new SaveInfoPS();
        foreach (var (key, value) in values)
        {
            try
            {
                if (typeof(SaveInfoPS).GetField(key) is { } field)
                    field.SetValue(record, value.Deserialize(field.FieldType, Json.Options));
            }
            catch (JsonException fault)
            {
                SetAside(key, value.GetRawText(), fault);
            }
        }
        return record;
    }

    private static void SetAside(string name, string text, Exception fault)
    {
        var key = $"{Key}.damaged.{name}";
        Store.SetString(key, text);
        Log.Error($"The saved data of '{name}' cannot be read and is set aside as '{key}': {fault.Message}");
    }
}
