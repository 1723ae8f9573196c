/*
 * Walks the static fields of the given assemblies once, on construction, and writes the recorded
 * values back on each Restore. The constructor passes each static field to Record, which stores
 * its value and hands it to Follow; Follow copies arrays and sends the fields of changeable
 * objects back to Record, until nothing new turns up. Restore returns to whatever the walk found,
 * so construct this before the state is altered.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Headless;

/// <summary>A snapshot of every static field of some assemblies, and of the objects that those fields lead to.</summary>
public sealed class StaticState
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Assembly[] assemblies;
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<(FieldInfo Field, object? Owner, object? Value)> fields = [];
    private readonly List<(Array Target, Array Copy)> arrays = [];

    public StaticState(params Assembly[] assemblies)
    {
        this.assemblies = assemblies;
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !IsExempt(type)))
        {
            foreach (var field in type.GetFields(Declared | BindingFlags.Static).Where(it => !it.IsLiteral && !IsKept(it)))
            {
                if (type.ContainsGenericParameters)
                    throw new InvalidOperationException($"{type}.{field.Name} cannot be restored: its type is generic");
                Record(field, null);
            }
        }
    }

    /// <summary>The listeners of all static signals, by which a leak shows.</summary>
    public int ListenerCount => seen.OfType<SignalBase>().Sum(signal => signal.ListenerCount);

    public void Restore()
    {
        foreach (var (field, owner, value) in fields)
            field.SetValue(owner, value);
        // Copying into the same array keeps references to it valid and leaves the copy intact for
        // the next call.
        foreach (var (target, copy) in arrays)
            Array.Copy(copy, target, copy.Length);
    }

    private static bool IsKept(MemberInfo member) => member.IsDefined(typeof(KeptAcrossBootsAttribute));

    private static bool IsExempt(Type type) => IsKept(type) || type.IsDefined(typeof(CompilerGeneratedAttribute))
        || type.Name.Contains('<') || (type.DeclaringType is { } outer && IsExempt(outer));

    private void Record(FieldInfo field, object? owner)
    {
        var value = field.GetValue(owner);
        // Reflection refuses to set a static readonly field once its type is initialised. Its
        // reference stays the same anyway, so only what it leads to is recorded: a readonly list
        // gets its count and backing array back.
        if (!(field.IsStatic && field.IsInitOnly))
            fields.Add((field, owner, value));
        Follow(value);
    }

    private void Follow(object? value)
    {
        // A second visit to the same object stops here, which ends cycles and records shared
        // objects once.
        if (value == null || !CanChange(value) || !seen.Add(value))
            return;
        if (value is Array array)
        {
            arrays.Add((array, (Array)array.Clone()));
            // The clone is shallow, so items are followed for their own fields; primitives are
            // complete in the clone.
            foreach (var item in array.GetType().GetElementType()!.IsPrimitive ? Array.Empty<object>() : array)
                Follow(item);
            return;
        }
        // Reflection does not return a base type's private fields for a derived type, so each
        // level is asked in turn.
        for (var type = value.GetType(); type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance).Where(field => !IsKept(field)))
                Record(field, value);
        }
    }

    // A collection that cannot be walked, such as a priority queue, still holds what a game put in it.
    private bool CanChange(object value)
    {
        var type = value.GetType();
        return value is not (string or Delegate or Enum) && !IsKept(type)
            && (value is IEnumerable or ITuple || IsCollection(type) || assemblies.Contains(type.Assembly));
    }

    private static bool IsCollection(Type type) =>
        type.Namespace is { } space && space.StartsWith("System.Collections", StringComparison.Ordinal);
}
