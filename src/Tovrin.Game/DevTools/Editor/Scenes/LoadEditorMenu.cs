using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.DevTools.Editor.Scenes;

/// <summary>The way into the level editor, from the developers' menu.</summary>
public static class LoadEditorMenu
{
    public static void ToEditorMenu()
    {
        // The editor's levels are not the catalogue's: a test won there completes none of the player's levels.
        LevelsController.Get.ResetLevelInfo();
        Scene.Load(EditorHelper.MenuScene);
    }
}
