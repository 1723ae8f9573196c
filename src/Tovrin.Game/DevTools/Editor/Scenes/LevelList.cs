/*
 * Rebuilds a column of level rows from nothing; the two delegates decide for each level what its
 * buttons do, and a null action hides its button.
 */
using Tovrin.Game.DevTools.Editor.Files;

namespace Tovrin.Game.DevTools.Editor.Scenes;

/// <summary>Fills a column with one row for each saved level.</summary>
public static class LevelList
{
    public static void Fill(Entity column, Template row, IEnumerable<EditorLevelData> levels, Func<EditorLevelData, Action?> play,
        Func<EditorLevelData, Action?> change)
    {
        // The copy keeps the loop steady while destroyed rows leave the column.
        foreach (var old in column.Children.ToList())
            old.DestroyNow();
        foreach (var level in levels)
            row.Instantiate<LevelRow>(column).Show(level.levelName, level.author, play(level), change(level));
    }
}
