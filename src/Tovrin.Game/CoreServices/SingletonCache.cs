namespace Tovrin.Game.CoreServices;

/// <summary>Remembers each <see cref="Singleton{T}"/> from when it is first found until it is destroyed.</summary>
internal static class SingletonCache
{
    private static readonly Dictionary<Type, Component?> found = [];

    public static T? Find<T>() where T : Component
    {
        if (found.GetValueOrDefault(typeof(T)) is T { IsDestroyed: false } known)
            return known;
        return (T?)(found[typeof(T)] = World.Find<T>());
    }
}
