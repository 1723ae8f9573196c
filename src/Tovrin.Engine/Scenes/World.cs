/*
 * Keeps a list of entities and, for each type, a list of the components found under it, which
 * Register fills and the lookups read. Destruction is put off: DestroyLater and DestroyAt only
 * queue, and FinishDestruction works through the queues. Forget and EntitiesDestroyed only note
 * that a list holds dead entries, which stay until FinishDestruction sweeps them, so the lookups
 * test IsDestroyed themselves.
 */
namespace Tovrin.Engine.Scenes;

/// <summary>Everything that exists. Lookups see active entities only, in the order of their creation.</summary>
public static class World
{
    /// <summary>
    /// Depends on the type alone, so an entry never goes stale.
    /// </summary>
    [KeptAcrossBoots]
    private static readonly Dictionary<Type, Type[]> kinds = [];

    private static readonly List<Entity> entities = [];
    private static readonly Dictionary<Type, List<Component>> byKind = [];
    private static readonly HashSet<Type> kindsToSweep = [];
    private static readonly Queue<object> condemned = [];
    private static readonly PriorityQueue<Entity, double> doomed = new();
    private static bool entitiesNeedSweep;

    public static int EntityCount => entities.Count;

    /// <summary>
    /// How many components of a kind exist, switched on or off. A system makes room for them all as the first comes out, so
    /// that a pooled one that comes out during play finds it made.
    /// </summary>
    internal static int CountOf<T>() => byKind.GetValueOrDefault(typeof(T))?.Count ?? 0;

    /// <summary>
    /// Runs over the live list as it is read, so a caller that adds or sweeps entities on the way
    /// must copy it first.
    /// </summary>
    internal static IEnumerable<Entity> Roots => entities.Where(entity => entity is { Parent: null, IsDestroyed: false });

    public static T? Find<T>() where T : class
    {
        if (byKind.TryGetValue(typeof(T), out var candidates))
        {
            foreach (var component in candidates)
            {
                if (IsVisible(component))
                    return component as T;
            }
        }
        return null;
    }

    /// <summary>
    /// The result is a new list, so the caller may create or destroy while going through it.
    /// Destroyed components are left out even with includeInactive.
    /// </summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. (byKind.GetValueOrDefault(typeof(T)) ?? []).Where(c => includeInactive ? !c.IsDestroyed : IsVisible(c)).Cast<T>()];

    public static Entity? Find(string name)
    {
        foreach (var entity in entities)
        {
            if (entity is { IsActive: true, IsDestroyed: false } && entity.Name == name)
                return entity;
        }
        return null;
    }

    public static List<Entity> FindEntities(Predicate<Entity> matches) =>
        entities.FindAll(entity => entity is { IsActive: true, IsDestroyed: false } && matches(entity));

    internal static void Register(Entity entity) => entities.Add(entity);

    internal static void Register(Component component)
    {
        foreach (var kind in KindsOf(component.GetType()))
        {
            if (!byKind.TryGetValue(kind, out var list))
                byKind[kind] = list = [];
            list.Add(component);
        }
    }

    internal static void DestroyLater(object entityOrComponent) => condemned.Enqueue(entityOrComponent);

    internal static void DestroyAt(Entity entity, double time) => doomed.Enqueue(entity, time);

    internal static void Forget(Component component) => kindsToSweep.UnionWith(KindsOf(component.GetType()));

    internal static void EntitiesDestroyed() => entitiesNeedSweep = true;

    internal static void FinishDestruction()
    {
        // The earliest time comes out first, so the loop can stop at the first entity not yet due.
        while (doomed.TryPeek(out _, out var time) && time <= Time.Elapsed)
            doomed.Dequeue().Destroy();
        // Whatever is queued while this loop runs is also dealt with in this call.
        while (condemned.TryDequeue(out var next))
        {
            if (next is Component component)
                component.Entity.Drop(component);
            else
                ((Entity)next).DestroyNow();
        }

        // Comes after both loops, so one pass per kind covers the kinds they marked. RemoveAll
        // keeps the order of creation.
        foreach (var kind in kindsToSweep)
            byKind.GetValueOrDefault(kind)?.RemoveAll(static component => component.IsDestroyed);
        kindsToSweep.Clear();
        if (entitiesNeedSweep)
            entities.RemoveAll(static entity => entity.IsDestroyed);
        entitiesNeedSweep = false;
    }

    private static bool IsVisible(Component component) => component.Entity.IsActive && !component.IsDestroyed;

    /// <summary>The types under which a component can be found: its own, its bases and its interfaces.</summary>
    private static Type[] KindsOf(Type type)
    {
        if (kinds.TryGetValue(type, out var known))
            return known;
        // Inherited interfaces are included here, so each type comes up once and Register adds a
        // component just once to each list.
        List<Type> all = [.. type.GetInterfaces()];
        for (var kind = type; kind != typeof(object); kind = kind.BaseType!)
            all.Add(kind);
        return kinds[type] = [.. all];
    }
}
