namespace Tovrin.Game.CoreServices;

/// <summary>Remembers each <see cref="Singleton{T}"/> from when it is first found until it is destroyed.</summary>
internal static class SingletonCache
{
    // Weakly, since one that is destroyed and never asked for again would keep its whole scene alive.
    private static readonly Dictionary<Type, WeakReference<Component>?> found = [];

    public static T? Find<T>() where T : Component
    {
        if (found.GetValueOrDefault(typeof(T)) is { } known && known.TryGetTarget(out var component)
            && component is T { IsDestroyed: false } live)
            return live;
        var now = World.Find<T>();
        found[typeof(T)] = now == null ? null : new(now);
        return now;
    }
}
