using System.Text.Json;

namespace Tovrin.Game.Platform.Remote;

/// <summary>The values of a fetch. A key that is missing, or of another type, reads as false, 0 or empty.</summary>
public sealed class RemoteAnswer(ConfigOrigin origin, Dictionary<string, JsonElement> values)
{
    public ConfigOrigin Origin => origin;

    public bool GetBool(string key) => values.GetValueOrDefault(key).ValueKind == JsonValueKind.True;

    public int GetInt(string key) =>
        values.GetValueOrDefault(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var number)
            ? number
            : 0;

    /// <summary>A value that is itself JSON may be written in place, and reads as its text.</summary>
    public string GetString(string key) => values.GetValueOrDefault(key) switch
    {
        { ValueKind: JsonValueKind.String } text => text.GetString()!,
        { ValueKind: JsonValueKind.Object } json => json.GetRawText(),
        _ => "",
    };
}
