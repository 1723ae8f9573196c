namespace Tovrin.Game.DevTools.Editor.Files;

/// <summary>The levels saved in the data folder, read when the scene opens, for the name check and the menu's list.</summary>
public sealed class LoadLocalLevels : Component
{
    public List<EditorLevelData> items = [];

    /// <summary>The file of each listed level, in the same order.</summary>
    public List<string> pathToDelete = [];

    public void LoadJsonAsResource()
    {
        (items, pathToDelete) = ([], []);
        foreach (var (path, level) in EditorLevelFiles.List())
        {
            pathToDelete.Add(path);
            items.Add(level);
        }
    }

    public void LoadJson() => LoadJsonAsResource();

    protected override void OnCreate() => LoadJsonAsResource();
}
