/*
 * Lets a play script reach into the running game by entity path and by reflection. ScriptPlayer
 * hands in its words as ContentNode, so a name that is not found is thrown as an error tied to the
 * script's text. Read fetches a value and Describe turns it into text, while Locate finds the
 * entity for a call or a tree. Nothing is kept between calls.
 */
using System.Collections;
using System.Reflection;
using Tovrin.Engine.Content.Binding;

namespace Tovrin.Tools.Play;

/// <summary>Looks inside the running game by name.</summary>
public static class Inspector
{
    private const BindingFlags AnyMember =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance
        | BindingFlags.FlattenHierarchy;

    /// <summary>The first active entity whose path ends in this name or path.</summary>
    public static Entity Locate(ContentNode path) =>
        World.FindEntities(entity => $"/{entity}".EndsWith("/" + path.Text, StringComparison.Ordinal)).FirstOrDefault()
        ?? throw path.Error($"no active entity is called '{path.Text}'");

    /// <summary>Reads <c>Type.member.member</c>, from a static member or from the first component of that type.</summary>
    public static object? Read(ContentNode path)
    {
        var names = path.Text.Split('.');
        var type = Application.Options.AllAssemblies.SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(t => t.Name == names[0])
            ?? throw path.Error($"there is no type '{names[0]}'");
        // The search takes subclasses too. With no such component about, the value stays null,
        // which only a static member can get past.
        object? value = World.FindAll<Component>().Find(type.IsInstanceOfType);
        foreach (var name in names[1..])
        {
            value = type.GetMember(name, AnyMember).FirstOrDefault() switch
            {
                FieldInfo field when field.IsStatic || value != null => field.GetValue(value),
                PropertyInfo { GetMethod: { } getter } when getter.IsStatic || value != null => getter.Invoke(value, null),
                FieldInfo or PropertyInfo => throw path.Error($"there is no live {type.Name}"),
                _ => throw path.Error($"{type.Name} has no member '{name}'"),
            };
            // A null in mid-path ends the walk, so for A.b.c with b null the answer is null and
            // not an error.
            if (value == null)
                break;
            // The next name is looked up on the object's own class, not on the declared type of
            // the member.
            type = value.GetType();
        }
        return value;
    }

    /// <summary>Makes a call such as <c>Lever.TryToUse</c> on an active entity.</summary>
    public static void Call(ContentNode call)
    {
        // Cuts at the first dot or colon, which stays with the second half: Lever.TryToUse becomes
        // Lever and .TryToUse.
        var split = call.Text.IndexOfAny(['.', ':']) is >= 0 and var found ? found : 0;
        var signal = new Signal();
        Wiring.Connect(signal, call.Excerpt(call.Text[split..]), Locate(call.Excerpt(call.Text[..split])));
        signal.Raise();
    }

    /// <summary>
    /// A string is enumerable as well, and would come out letter by letter if the list branch took
    /// it.
    /// </summary>
    public static string Describe(object? value) => value is IEnumerable items and not string
        ? $"[{string.Join(", ", items.Cast<object?>().Select(Describe))}]"
        : value?.ToString() ?? "null";

    public static void PrintTree(Entity entity, TextWriter output, int depth = 0)
    {
        var components = string.Join(' ', entity.Components.Select(component => component.GetType().Name));
        var place = entity.IsActive ? $"{entity.Position:0.##}" : "(off)";
        output.WriteLine($"{new string(' ', 2 * depth)}{entity.Name} {place} {components}");
        // Nothing below an entity that is off gets printed.
        foreach (var child in entity.IsActive ? entity.Children : [])
            PrintTree(child, output, depth + 1);
    }
}
