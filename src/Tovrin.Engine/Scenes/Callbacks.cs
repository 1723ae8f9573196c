/*
 * Enabling a component enlists it under each recurring callback its type overrides, and Run walks
 * one callback's list after starting the components still queued. Disabling removes nothing: it
 * raises EnableGeneration, so old entries stop matching and the next Run of that list skips, then
 * drops them.
 */
using System.Reflection;

namespace Tovrin.Engine.Scenes;

/// <summary>Calls the recurring callbacks, in the order of enabling and only on components that override them.</summary>
internal static class Callbacks
{
    /// <summary>
    /// The recurring callbacks come first in the enum, so their values 0 to 3 also index the four
    /// lists.
    /// </summary>
    private const int RecurringCount = (int)Callback.OnLateFrame + 1;

    [KeptAcrossBoots]
    private static readonly Dictionary<Type, Callback[]> overridden = [];

    private static readonly Queue<Component> unstarted = [];
    private static readonly List<(Component Component, int Generation)>[] lists = [[], [], [], []];

    public static void Enlist(Component component)
    {
        // A component disabled and enabled again before its start is queued twice; Start ignores
        // the second turn.
        if (!component.HasStarted)
            unstarted.Enqueue(component);
        foreach (var callback in OverriddenBy(component.GetType()))
            lists[(int)callback].Add((component, component.EnableGeneration));
    }

    public static void Run(Callback callback)
    {
        while (unstarted.TryDequeue(out var component))
            component.Start();

        var list = lists[(int)callback];
        var anyStale = false;
        // With the count fixed beforehand, what a callback enlists here waits for the next run.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            var (component, generation) = list[i];
            if (component.EnableGeneration != generation)
                anyStale = true;
            else if (!component.IsDestroyed)
                component.Call(callback);
        }
        if (anyStale)
            list.RemoveAll(static entry => entry.Component.EnableGeneration != entry.Generation);
    }

    private static Callback[] OverriddenBy(Type type)
    {
        if (!overridden.TryGetValue(type, out var callbacks))
            overridden[type] = callbacks = Discover(type);
        return callbacks;
    }

    /// <summary>
    /// A method that no subclass overrides still has Component as its declaring type.
    /// </summary>
    private static Callback[] Discover(Type type) => [.. Enum.GetValues<Callback>().Take(RecurringCount).Where(callback =>
        type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])!
            .DeclaringType != typeof(Component))];
}
