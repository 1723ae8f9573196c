using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tovrin.Game.CoreServices.Saving;

/// <summary>
/// Reads a manager's JSON from the save member by member, so that damage costs only the member it touches: a member that
/// does not read is taken from the backup's copy of the same text or else left at its default, a number beyond its
/// <see cref="WithinAttribute"/> is brought into range, and each repair is logged.
/// </summary>
public static class SavedJson
{
    /// <returns>The record; null when neither text holds one.</returns>
    public static T? Read<T>(string? text, string? earlier, string name) where T : class
    {
        var newest = Parse(text, name, quiet: false);
        var older = Parse(earlier, name, quiet: true);
        if (newest == null && !string.IsNullOrEmpty(text))
            Store.KeepBackup();
        if (newest == null && older != null && !string.IsNullOrEmpty(text))
            Log.Error($"The saved data of '{name}' comes back from the backup");
        if ((newest ?? older) is not { } source)
            return null;
        Mend<T>(source, newest != null ? older : null, name);
        try
        {
            return source.Deserialize<T>(Json.Options);
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Error($"The saved data of '{name}' cannot be read: {fault.Message}");
            return null;
        }
    }

    /// <summary>A number within its member's range, with the repair logged.</summary>
    public static double Clamp(double value, WithinAttribute? range, string name)
    {
        if (range == null || range.Holds(value))
            return value;
        Log.Error($"The saved '{name}' of {value} is out of range and becomes {range.Clamp(value)}");
        return range.Clamp(value);
    }

    /// <summary>The range that a member, or the constructor parameter of that name, declares.</summary>
    public static WithinAttribute? RangeOf(MemberInfo member) =>
        member.GetCustomAttribute<WithinAttribute>()
        ?? member.DeclaringType?.GetConstructors().SelectMany(constructor => constructor.GetParameters())
            .FirstOrDefault(parameter => parameter.Name == member.Name)?.GetCustomAttribute<WithinAttribute>();

    private static JsonObject? Parse(string? text, string name, bool quiet)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonNode.Parse(text) as JsonObject ?? throw new JsonException("it is not a record");
        }
        catch (JsonException fault)
        {
            if (!quiet)
                Log.Error($"The saved data of '{name}' cannot be read: {fault.Message}");
            return null;
        }
    }

    private static void Mend<T>(JsonObject newest, JsonObject? older, string name)
    {
        foreach (var (key, value) in newest.ToList())
        {
            if (MemberOf(typeof(T), key) is not var (type, range))
                continue;
            var place = $"{name}.{key}";
            if (TryMember(value, type, range, place, quiet: false, out var sound))
            {
                if (sound != null)
                    newest[key] = sound;
                continue;
            }
            newest.Remove(key);
            Store.KeepBackup();
            if (older?[key] is { } before && TryMember(before, type, range, place, quiet: true, out var earlier))
            {
                newest[key] = earlier ?? before.DeepClone();
                Log.Error($"The saved '{place}' cannot be read and comes back from the backup");
            }
            else
            {
                Log.Error($"The saved '{place}' cannot be read and is left out");
            }
        }
    }

    /// <summary>Whether a member's node reads as its type; <paramref name="mended"/> is set when it had to be brought into range.</summary>
    private static bool TryMember(JsonNode? node, Type type, WithinAttribute? range, string name, bool quiet,
        out JsonNode? mended)
    {
        mended = null;
        try
        {
            var value = node.Deserialize(type, Json.Options);
            if (value is Enum && !type.IsDefined(typeof(FlagsAttribute)) && !Enum.IsDefined(type, value))
                return false;
            if (range != null && value is IConvertible number and not string and not Enum)
            {
                var raw = number.ToDouble(null);
                var within = quiet ? range.Clamp(raw) : Clamp(raw, range, name);
                if (within != raw)
                    mended = JsonSerializer.SerializeToNode(Convert.ChangeType(within, type), type, Json.Options);
            }
            return true;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or NotSupportedException
            or FormatException or OverflowException)
        {
            return false;
        }
    }

    private static (Type, WithinAttribute?)? MemberOf(Type owner, string key)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        return owner.GetField(key, Public) is { } field ? (field.FieldType, RangeOf(field))
            : owner.GetProperty(key, Public) is { } property ? (property.PropertyType, RangeOf(property))
            : null;
    }
}
