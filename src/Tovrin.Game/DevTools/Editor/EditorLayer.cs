namespace Tovrin.Game.DevTools.Editor;

/// <summary>The editor's own layer, for its scenery: picking pieces with the pointer passes over whatever lies on it.</summary>
public static class EditorLayer
{
    public const int Index = 25;

    /// <summary>Whether a hit entity belongs to the editor's scenery rather than to a piece.</summary>
    public static bool IsScenery(Entity entity) => entity.Root.Layer == Index;

    public static void Put(Entity entity) => entity.Layer = Index;
}
