namespace Tovrin.Game.CoreServices;

/// <summary>The base of components of which a scene holds at most one.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The live one, or null when the scene holds none.</summary>
    public static T? Get => SingletonCache.Find<T>();

    /// <summary>The live one or else a new one, which is kept across scene loads.</summary>
    public static T GetForce => Get ?? Create();

    private static T Create()
    {
        var entity = new Entity($"{typeof(T).Name} (Singleton)");
        entity.KeepAcrossScenes();
        return entity.Add(Activator.CreateInstance<T>());
    }
}
