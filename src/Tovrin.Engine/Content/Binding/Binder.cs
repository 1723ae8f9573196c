/*
 * Builds objects from content by recursion. Read picks a way to make a value from the wanted type,
 * and arrays, collections and records call back into it for their parts. Records go through Fill,
 * which passes each entry to Assign; that either wires a signal, fills the object a member already
 * holds, or reads a new value and checks its range. The origin travels unchanged through all of
 * it, for the references and signals found on the way.
 */
using System.Collections;

namespace Tovrin.Engine.Content.Binding;

/// <summary>Turns content nodes into typed values. References are looked up from the entity <c>origin</c>.</summary>
internal static class Binder
{
    public static object? Read(ContentNode node, Type type, Entity? origin)
    {
        // A null for a plain value type is not accepted here and goes on to the readers below.
        if (node.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
            return null;
        type = Nullable.GetUnderlyingType(type) ?? type;

        // Notations come first, so a type that has one is never taken apart as a collection or a
        // record.
        if (Notations.For(type) is { } notation)
            return notation(node);
        if (type == typeof(Entity) || type.IsAssignableTo(typeof(Component)))
            return References.Resolve(node, type, origin);
        if (type.IsArray)
            return ReadArray(node, type.GetElementType()!, origin);
        if (type.IsGenericType && ReadCollection(node, type, origin) is { } collection)
            return collection;
        return type.IsInterface ? References.Resolve(node, type, origin) : ReadRecord(node, type, origin);
    }

    public static void Fill(ContentNode node, object record, Entity? origin)
    {
        foreach (var (key, value) in node.Entries)
            Assign(ContentMember.Named(record.GetType(), key), record, value, origin);
    }

    /// <summary>Sets a member. A record keeps the values that the node leaves out, and a signal its earlier wiring.</summary>
    public static void Assign(ContentMember member, object owner, ContentNode node, Entity? origin)
    {
        if (member.Type.IsAssignableTo(typeof(SignalBase)))
        {
            Wiring.Connect((SignalBase)member.Get(owner)!, node, origin);
        }
        else if (node.IsMap && Notations.For(member.Type) == null && member.Get(owner) is { } record and not IEnumerable)
        {
            Fill(node, record, origin);
            /// <summary>
            /// Get hands out a struct as a boxed copy, so the filled copy must be stored back or
            /// its changes would be lost.
            /// </summary>
            member.Set(owner, record);
        }
        else
        {
            var value = Read(node, member.Type, origin);
            // Checked before the member is set, so a refused value never reaches the owner.
            if (member.Range is { } range)
                CheckRange(member, range, node, value);
            member.Set(owner, value);
        }
    }

    /// <summary>Refuses a number, or any number of a list, that lies outside its member's range.</summary>
    private static void CheckRange(ContentMember member, WithinAttribute range, ContentNode node, object? value)
    {
        if (value is IConvertible number and not string)
        {
            if (!range.Holds(number.ToDouble(null)))
                throw node.Error($"'{member.Key}' must be {range}, not {node.Text}");
        }
        else if (value is IList items)
        {
            // Item i was read from OneOrMany[i], so an error points at the very node that holds
            // the bad number.
            for (var i = 0; i < items.Count; i++)
                CheckRange(member, range, node.OneOrMany[i], items[i]);
        }
    }

    private static Array ReadArray(ContentNode node, Type itemType, Entity? origin)
    {
        var items = node.OneOrMany;
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], itemType, origin), i);
        return array;
    }

    private static object? ReadCollection(ContentNode node, Type type, Entity? origin)
    {
        var kind = type.GetGenericTypeDefinition();
        var arguments = type.GenericTypeArguments;
        if (kind == typeof(IReadOnlyList<>))
            return ReadArray(node, arguments[0], origin);
        if (kind == typeof(List<>) || kind == typeof(HashSet<>))
            return Activator.CreateInstance(type, [ReadArray(node, arguments[0], origin)]);
        // Null tells Read that this is no known collection, and it goes on to treat the type as an
        // interface or a record.
        if (kind != typeof(Dictionary<,>))
            return null;

        var map = (IDictionary)Activator.CreateInstance(type)!;
        // Setting by index lets a later entry replace an earlier one whose key reads as equal,
        // where Add would throw.
        foreach (var (key, value) in node.Entries)
            map[Read(key, arguments[0], origin)!] = Read(value, arguments[1], origin);
        return map;
    }

    public static object ReadRecord(ContentNode node, Type type, Entity? origin)
    {
        // Structs pass without a declared constructor, because the activator can still make their
        // default value.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null)
            throw node.Error($"content cannot make a {type.Name}");
        var record = Activator.CreateInstance(type)!;
        Fill(node, record, origin);
        // Looks at the keys written in the node, not at the values, so a required member that is
        // explicitly null counts as given.
        ContentMember.CheckRequired(type, node, member => node.Entries.Any(e => ContentMember.KeyOf(e.Key.Text) == member.Key));
        return record;
    }
}
