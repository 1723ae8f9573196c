using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrin.Game.CoreServices.Saving;

/// <summary>Turns plain records into JSON and back. Keys are the names of their public fields and properties.</summary>
public static class Json
{
    [KeptAcrossBoots]
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record, or null for a missing or empty text.</summary>
    /// <exception cref="JsonException">The text is garbled.</exception>
    public static T? Read<T>(string? text) where T : class =>
        string.IsNullOrEmpty(text) ? null : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>The record, or null for a missing, empty or garbled text. The last is logged under its name.</summary>
    public static T? TryRead<T>(string? text, string name) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException fault)
        {
            Log.Error($"Cannot read {name}: {fault.Message}");
            return null;
        }
    }
}
