using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.DevTools.Editor.Files;

namespace Tovrin.Game.DevTools.Editor;

/// <summary>Carries the level record from one editor scene to the next, and how the play test was reached.</summary>
public sealed class EditorHelper : Component
{
    public const string MenuScene = "EditorMenu";
    public const string EditorScene = "Editor";
    public const string TestScene = SceneLoader.EditorTestScene;

    /// <summary>The level handed between the scenes; none until one is saved or chosen.</summary>
    public EditorLevelData? levelData;

    public VariantLoad variant;

    /// <summary>How the play test was reached.</summary>
    public enum VariantLoad { baseLoad, editorLoad, menuLoad, localLoad }

    /// <summary>The carrier, made once and kept across scenes.</summary>
    public static EditorHelper Instance
    {
        get
        {
            if (Alive(field))
                return field;
            var carrier = new Entity(nameof(EditorHelper));
            carrier.KeepAcrossScenes();
            return field = carrier.Add<EditorHelper>();
        }
        private set;
    }

    /// <summary>The carrier when one has been made in this run.</summary>
    public static EditorHelper? Existing => World.Find<EditorHelper>();

    /// <summary>Opens the editor on a new level, which forgets the last one's name, record and step.</summary>
    public void NewLevel()
    {
        levelData = null;
        variant = VariantLoad.baseLoad;
        MainEditorUI.StartNewLevel();
        Scene.Load(EditorScene);
    }

    /// <summary>Opens the editor and, once it stands, rebuilds the carried level there for editing.</summary>
    public void BackToEditor()
    {
        // The load raises its own completion once, so nothing stays subscribed after it.
        Scene.Load(EditorScene).Completed.Add(() =>
        {
            MainEditorUI.isEscape = false;
            if (levelData != null)
                World.Find<LoadLevelEditor>()?.choiceLocalLevel.ClickButton(levelData);
        });
    }
}
