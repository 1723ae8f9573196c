/*
 * Compiles the calls that content lists for a signal into actions and wires them to it. Compile
 * splits the text with CallPattern, locates the entity through References, picks a target and
 * method, and reads the arguments through Binder. All this happens on connecting, so a wrong path,
 * method or argument fails at its line then, and firing the signal only invokes what was found.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tovrin.Engine.Content.Binding;

/// <summary>Connects signals to calls written as <c>Path.Method(arguments)</c> or <c>Path:Component.Method</c>.</summary>
internal static partial class Wiring
{
    public static void Connect(SignalBase signal, ContentNode node, Entity? origin)
    {
        // An empty list gives the loop below nothing to do, so it serves as the way to clear the
        // wired calls.
        if (node.OneOrMany.Count == 0)
            signal.ClearWired();
        foreach (var call in node.OneOrMany)
            signal.Wire(Compile(call, origin));
    }

    private static Action Compile(ContentNode call, Entity? origin)
    {
        var match = CallPattern().Match(call.Text);
        if (!match.Success)
            throw call.Error($"'{call.Text}' is not a call such as Lift.ElevatorStart or Glow.SetActive(true)");

        var entity = References.Locate(call.Excerpt(match.Groups["path"].Value), origin);
        var (typeName, name) = (match.Groups["type"].Value, match.Groups["method"].Value);
        // Every comma separates, so no argument can contain one; `()` gives no arguments.
        var texts = match.Groups["arguments"].Value
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

        // The entity comes last, so without a type name a component's method wins over the
        // entity's own.
        var (target, method) = entity.Components.Append<object>(entity)
            .Where(candidate => typeName == "" || candidate.GetType().Name == typeName)
            .Select(candidate => (candidate, method: MethodOf(candidate.GetType(), name, texts.Length)))
            .FirstOrDefault(found => found.method != null);
        if (method == null)
            throw call.Error($"'{entity.Name}' has no method {name} that takes {texts.Length} arguments");

        // Type.Missing makes Invoke use the default of an optional parameter that the call left
        // out.
        var arguments = method.GetParameters()
            .Select((parameter, i) =>
                i < texts.Length ? Binder.Read(call.Excerpt(texts[i]), parameter.ParameterType, origin) : Type.Missing)
            .ToArray();
        return () =>
        {
            // A call on an entity that is no longer alive does nothing. Invoke gets a fresh copy
            // of the arguments, as it can write back into its array.
            if (Life.Alive(entity))
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [.. arguments], null);
        };
    }

    /// <summary>
    /// Accepting "set_" lets `Lift.Speed(3)` set a property Speed. The fewest parameters win, so an
    /// exact fit goes before an overload filled up with defaults.
    /// </summary>
    private static MethodInfo? MethodOf(Type type, string name, int argumentCount) => type
        .GetMethods(BindingFlags.Public | BindingFlags.Instance)
        .Where(method => (method.Name == name || method.Name == "set_" + name) && !method.IsGenericMethod)
        .Where(method => method.GetParameters() is var all
            && all.Length >= argumentCount && all[argumentCount..].All(p => p.IsOptional))
        .OrderBy(method => method.GetParameters().Length)
        .ThenByDescending(method => Depth(method.DeclaringType))
        .FirstOrDefault();

    // A method that a derived type declares again with `new` hides the one of its base from the content too.
    private static int Depth(Type? type) => type == null ? 0 : 1 + Depth(type.BaseType);

    [GeneratedRegex(@"^(?<path>[^:(]*?)(:(?<type>\w+))?\.(?<method>\w+)(\((?<arguments>.*)\))?$")]
    private static partial Regex CallPattern();
}
