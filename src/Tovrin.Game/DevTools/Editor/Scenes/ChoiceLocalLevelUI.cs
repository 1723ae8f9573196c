using Tovrin.Game.DevTools.Editor.Files;
using Tovrin.Game.DevTools.Editor.Steps;

namespace Tovrin.Game.DevTools.Editor.Scenes;

/// <summary>The editor's list of saved levels, any of which it opens for editing.</summary>
public sealed class ChoiceLocalLevelUI : Component
{
    public required LoadLocalLevels loader;
    public required LoadLevelEditor builder;
    public required Template dragTemplate;
    public required Entity scrollViewContent;
    public required Entity MainScrollView;
    public required NewUITop newUiTop;

    public void ClickButton(EditorLevelData record)
    {
        builder.LoadLevelInEditor(record);
        Entity.SetActive(false);

        // The palette alone, with no panel of an earlier step left open behind it.
        newUiTop.newUiBot.DisableChoices(MainScrollView);
        (MainEditorUI.LevelName, MainEditorUI.NameCastle, MainEditorUI.backgroundVariant) =
            (record.levelName, record.foregroundVariant, record.backgroundVariant);
        newUiTop.ChangeStateUI(NewUITop.StateUI.Puzzle);
    }

    /// <summary>Starts a new level in a clean editor, with no name, record or step of the last one.</summary>
    public void NewLevel() => EditorHelper.Instance.NewLevel();

    protected override void OnCreate() =>
        LevelList.Fill(scrollViewContent, dragTemplate, loader.items, _ => null, level => () => Open(level));

    // Opening a level from the list starts from a clean editor, as the menu does.
    private static void Open(EditorLevelData level)
    {
        var helper = EditorHelper.Instance;
        (helper.levelData, helper.variant) = (level, EditorHelper.VariantLoad.localLoad);
        Scene.Load(EditorHelper.EditorScene);
    }
}
