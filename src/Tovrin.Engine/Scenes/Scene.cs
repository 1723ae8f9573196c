namespace Tovrin.Engine.Scenes;

/// <summary>Replaces all entities that are not kept with those of a template under <c>Scenes/</c>.</summary>
public static class Scene
{
    private const string Folder = "Scenes/";

    private static readonly List<SceneLoad> loads = [];
    private static bool isSettleDue;

    /// <summary>Raised after a new scene's creation and enable callbacks.</summary>
    public static readonly Signal Loaded = new();

    public static string Name { get; private set; } = "";

    /// <summary>The current scene's place in the project's list, or -1.</summary>
    public static int Index => ProjectSettings.Current.Scenes.IndexOf(Name);

    public static IEnumerable<string> Names => Resources.List<Template>(Folder).Select(path => path[Folder.Length..]);

    public static SceneLoad Load(int index) => Load(ProjectSettings.Current.Scenes[index]);

    /// <summary>Switches at the start of the next frame, unless the returned load is held.</summary>
    public static SceneLoad Load(string name)
    {
        loads.Add(new SceneLoad(TemplateOf(name)));
        return loads[^1];
    }

    internal static Template TemplateOf(string name) => Resources.TryLoad<Template>(Folder + name)
        ?? throw new ContentException($"There is no scene '{name}'. The scenes are: {string.Join(", ", Names)}.");

    internal static void AdvanceLoads()
    {
        if (isSettleDue)
        {
            isSettleDue = false;
            Application.SettleAfterLoad();
        }
        if (loads.Find(static load => !load.IsHeld) is not { } due)
            return;
        var isFirst = Name == "";
        loads.Remove(due);
        foreach (var root in World.Roots.Where(root => !root.IsKept).ToList())
            root.DestroyNow();
        Name = due.Template.Name;
        due.Template.Instantiate();
        Loaded.Raise();
        due.Complete();

        // The first scene's frame is the first that the player sees, and it is settled a frame later, once it is shown.
        if (isFirst)
            isSettleDue = true;
        else
            Application.SettleAfterLoad();
    }
}
