using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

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
        Mend(typeof(T), source, newest != null ? older : null, name);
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

    /// <summary>
    /// Mends the record under a key of its own against the backup's and stores it mended, so that a record that the game
    /// reads only when it needs it is whole before the next save. A key that is not there stays so.
    /// </summary>
    public static void MendStored<T>(string key) where T : class
    {
        if (!Store.Has(key))
            return;
        var stored = Store.GetString(key);
        if (Read<T>(stored, Store.GetEarlierString(key), key) is { } record && Json.Write(record) is var mended && mended != stored)
            Store.SetString(key, mended);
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

    // Every member that the record reads, present or not: a writer writes them all, so a missing one is damage too. A
    // member that holds a record, or a list of them, is mended member by member in the same way.
    private static void Mend(Type owner, JsonObject newest, JsonObject? older, string name)
    {
        foreach (var (key, type, range) in MembersOf(owner))
        {
            var place = $"{name}.{key}";
            var before = older?[key];
            var found = newest.TryGetPropertyValue(key, out var value);
            if (found && Nested(type, value) is var (inner, isList))
            {
                if (isList)
                    MendList(inner, value!.AsArray(), before as JsonArray, place);
                else
                    Mend(inner, value!.AsObject(), before as JsonObject, place);
                continue;
            }
            JsonNode? within = null;
            var reads = found && TryMember(value, type, range, out within);
            if (reads && within == null)
                continue;
            Store.KeepBackup();
            if (before != null && TryMember(before, type, range, out var earlier) && earlier == null)
            {
                newest[key] = before.DeepClone();
                Log.Error($"The saved '{place}' {Fault(found, reads)} and comes back from the backup");
            }
            else if (reads)
            {
                newest[key] = within;
                Log.Error($"The saved '{place}' of {value!.ToJsonString()} is out of range and becomes {within!.ToJsonString()}");
            }
            else if (found)
            {
                newest.Remove(key);
                Log.Error($"The saved '{place}' cannot be read and is left out");
            }
        }
    }

    // An item that does not read is the backup's at its place, or else left out.
    private static void MendList(Type item, JsonArray newest, JsonArray? older, string name)
    {
        for (var i = newest.Count - 1; i >= 0; i--)
        {
            var before = older != null && i < older.Count ? older[i] as JsonObject : null;
            if (newest[i] is JsonObject record)
            {
                Mend(item, record, before, $"{name}[{i}]");
                continue;
            }
            Store.KeepBackup();
            if (before != null)
            {
                newest[i] = before.DeepClone();
                Log.Error($"The saved '{name}[{i}]' cannot be read and comes back from the backup");
            }
            else
            {
                newest.RemoveAt(i);
                Log.Error($"The saved '{name}[{i}]' cannot be read and is left out");
            }
        }
    }

    private static string Fault(bool found, bool reads) => !found ? "is missing" : reads ? "is out of range" : "cannot be read";

    /// <summary>The record type of a member that holds a record or a list of records, when its node is one.</summary>
    private static (Type, bool)? Nested(Type type, JsonNode? node)
    {
        if (IsRecord(type) && node is JsonObject)
            return (type, false);
        var item = type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        return item != null && IsRecord(item) && node is JsonArray ? (item, true) : null;
    }

    private static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);

    /// <summary>
    /// Whether a member's node reads as its type; <paramref name="within"/> is set to the nearest value in range when it
    /// reads but lies beyond its range.
    /// </summary>
    private static bool TryMember(JsonNode? node, Type type, WithinAttribute? range, out JsonNode? within)
    {
        within = null;
        try
        {
            var value = node.Deserialize(type, Json.Options);
            if (value is Enum && !type.IsDefined(typeof(FlagsAttribute)) && !Enum.IsDefined(type, value))
                return false;
            if (range != null && value is IConvertible number and not string and not Enum)
            {
                var raw = number.ToDouble(null);
                if (!range.Holds(raw))
                    within = JsonSerializer.SerializeToNode(Convert.ChangeType(range.Clamp(raw), type), type, Json.Options);
            }
            return true;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or NotSupportedException
            or FormatException or OverflowException)
        {
            return false;
        }
    }

    private static IEnumerable<(string, Type, WithinAttribute?)> MembersOf(Type owner)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        var parameters = owner.GetConstructors().SelectMany(constructor => constructor.GetParameters())
            .Select(parameter => parameter.Name).ToHashSet();
        foreach (var field in owner.GetFields(Public).Where(field => !field.IsInitOnly || parameters.Contains(field.Name)))
        {
            if (!field.IsDefined(typeof(JsonIgnoreAttribute)))
                yield return (field.Name, field.FieldType, RangeOf(field));
        }
        foreach (var property in owner.GetProperties(Public)
            .Where(property => property.GetIndexParameters().Length == 0
                && (property.SetMethod?.IsPublic == true || parameters.Contains(property.Name))))
        {
            if (!property.IsDefined(typeof(JsonIgnoreAttribute)))
                yield return (property.Name, property.PropertyType, RangeOf(property));
        }
    }
}
