using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.DevTools.Editor.Files;

namespace Tovrin.Game.DevTools.Editor.Scenes;

/// <summary>The editor menu: the saved levels, to play or to edit, and a new level.</summary>
public sealed class LoadEditorControler : Component
{
    public required LoadLocalLevels loader;
    public required Template rowTemplate;
    public required Entity list;

    /// <summary>Says that no level is saved yet.</summary>
    public Entity? empty;

    private EditorHelper helper = null!;

    /// <summary>Opens the editor on a new level, which forgets the last one's name, record and step.</summary>
    public void LoadCreateNewLevel() => helper.NewLevel();

    /// <summary>Plays the carried level as chosen from the menu; with none carried, nothing starts.</summary>
    public void LoadLevel()
    {
        if (helper.levelData == null)
            return;
        helper.variant = EditorHelper.VariantLoad.menuLoad;
        Scene.Load(EditorHelper.TestScene);
    }

    /// <summary>Leaves the editor for the game, where a player who starts it would be: at the next level or in the castle.</summary>
    public void BackToGame() => SceneLoader.Get.LoadFirstLevelFromLogo();

    public void Play(EditorLevelData level)
    {
        helper.levelData = level;
        LoadLevel();
    }

    public void Edit(EditorLevelData level)
    {
        helper.levelData = level;
        helper.variant = EditorHelper.VariantLoad.localLoad;
        Scene.Load(EditorHelper.EditorScene);
    }

    protected override void OnCreate()
    {
        helper = EditorHelper.Instance;
        LevelList.Fill(list, rowTemplate, loader.items, level => () => Play(level), level => () => Edit(level));
        empty?.SetActive(loader.items.Count == 0);
    }
}
