/*
 * Maps the key that content writes to a public instance field or property, and reads or sets that
 * member by reflection. TableOf builds a table per type on first request and keeps it in the
 * shared `tables`; Find, Named and CheckRequired all look there, so they agree on which members
 * exist. Named and CheckRequired fail at a node's line, whereas Find answers null.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Content.Binding;

/// <summary>A public field or property that content may set.</summary>
internal sealed class ContentMember
{
    /// <summary>
    /// Two threads may build the table of one type at the same time. The later store wins, so
    /// members of equal key need not be the same instance.
    /// </summary>
    [KeptAcrossBoots]
    private static readonly ConcurrentDictionary<Type, Dictionary<string, ContentMember>> tables = [];

    private readonly MemberInfo info;

    private ContentMember(MemberInfo info, Type type)
    {
        this.info = info;
        Type = type;
        IsRequired = info.IsDefined(typeof(RequiredMemberAttribute));
        Range = info.GetCustomAttribute<WithinAttribute>();
    }

    public string Key => KeyOf(info.Name);
    public Type Type { get; }
    public bool IsRequired { get; }

    /// <summary>The range that a number given for this member must lie in, if it has one.</summary>
    public WithinAttribute? Range { get; }

    /// <summary>
    /// Lowers just the first letter, and only from A to Z: MaxSpeed becomes maxSpeed and UIScale
    /// becomes uIScale. An empty name comes back as it is.
    /// </summary>
    public static string KeyOf(string name) =>
        name is [>= 'A' and <= 'Z', ..] ? char.ToLowerInvariant(name[0]) + name[1..] : name;

    public static ContentMember? Find(Type owner, string key) => TableOf(owner).GetValueOrDefault(KeyOf(key));

    public static ContentMember Named(Type owner, ContentNode key) => Find(owner, key.Text)
        ?? throw key.Error($"{owner.Name} has no '{key.Text}'; it has {string.Join(", ", TableOf(owner).Keys)}");

    /// <summary>Fails at <paramref name="place"/> unless every required member was given.</summary>
    public static void CheckRequired(Type owner, ContentNode place, Func<ContentMember, bool> isGiven)
    {
        foreach (var member in TableOf(owner).Values)
        {
            if (member.IsRequired && !isGiven(member))
                throw place.Error($"{owner.Name} needs '{member.Key}'");
        }
    }

    public object? Get(object owner) => info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)info).GetValue(owner);

    public void Set(object owner, object? value)
    {
        // Without DoNotWrapExceptions, an error thrown by a setter would arrive inside a
        // TargetInvocationException, and handlers of ContentException would miss it.
        if (info is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>A setter for use in every frame: that of a property allocates nothing.</summary>
    public Action<T> SetterOf<T>(object owner) =>
        info is PropertyInfo property ? property.SetMethod!.CreateDelegate<Action<T>>(owner) : value => Set(owner, value);

    private static Dictionary<string, ContentMember> TableOf(Type owner)
    {
        if (tables.TryGetValue(owner, out var table))
            return table;
        table = [];
        foreach (var field in owner.GetFields(BindingFlags.Public | BindingFlags.Instance))
            Offer(field, field.FieldType, !field.IsInitOnly);
        foreach (var property in owner.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            Offer(property, property.PropertyType, property.SetMethod is { IsPublic: true });
        // Stored only once it is full, so no other thread finds a table with members still
        // missing.
        return tables[owner] = table;

        void Offer(MemberInfo info, Type type, bool writable)
        {
            // A signal counts even when it is read-only, since content wires calls to the existing
            // one. TryAdd keeps the first of two equal keys, so a field `speed` wins over a
            // property `Speed`.
            if (writable || type.IsAssignableTo(typeof(SignalBase)))
                table.TryAdd(KeyOf(info.Name), new ContentMember(info, type));
        }
    }
}
