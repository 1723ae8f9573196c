namespace Tovrin.Game.CoreServices;

/// <summary>Creates the one entity tree that holds every manager, and finds the managers on it.</summary>
public static class CoreRig
{
    private const string TemplatePath = "CoreRig";

    private static readonly List<Component> inOrder = [];
    private static readonly Dictionary<Type, Component> byType = [];
    private static Entity? root;

    public static bool Exists => root != null;
    public static bool IsTornDown => root is { IsDestroyed: true };

    /// <summary>After the teardown this is still the old manager, so last callbacks need no checks.</summary>
    public static T Manager<T>() where T : Component
    {
        EnsureCreated();
        return byType.GetValueOrDefault(typeof(T)) as T
            ?? throw new ContentException($"{TemplatePath} has no {typeof(T).Name}");
    }

    /// <summary>The managers of one kind, in the order of the rig's template.</summary>
    public static IEnumerable<T> All<T>()
    {
        EnsureCreated();
        return inOrder.OfType<T>();
    }

    public static void EnsureCreated()
    {
        if (root != null)
            return;
        Resources.Load<Template>(TemplatePath).Instantiate(prepare: Adopt);
        Core.Get.InitializeGame();
    }

    // Runs before any creation callback, because those already ask for each other.
    private static void Adopt(Entity rig)
    {
        root = rig;
        rig.KeepAcrossScenes();
        inOrder.AddRange(rig.AllInChildren<Component>(includeInactive: true));
        foreach (var component in inOrder)
            byType.TryAdd(component.GetType(), component);
    }
}
