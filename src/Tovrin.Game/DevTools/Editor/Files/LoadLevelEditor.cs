using Tovrin.Game.DevTools.Editor.Scenes;
using Tovrin.Game.DevTools.Editor.Settings;
using Tovrin.Game.DevTools.Editor.Steps;
using Tovrin.Game.DevTools.Editor.Way;

namespace Tovrin.Game.DevTools.Editor.Files;

/// <summary>Rebuilds a saved level in the editor, each piece with its settings opened once, as if just placed.</summary>
public sealed class LoadLevelEditor : LoadLevel
{
    public required LinkSettingsUI links;
    public required NewUITop newUiTop;

    /// <summary>The list of saved levels, through which a carried level is opened.</summary>
    public required ChoiceLocalLevelUI choiceLocalLevel;

    public required DrawLine drawLine;

    private bool built;

    public void LoadLevelInEditor(EditorLevelData record)
    {
        built = true;
        levelData = record;
        CreateBackground();
        CreateForeground();
        CreateDoors();
        CreateKnight();
        CreateGold();
        CreateEmmiters();
        CreatePathPoint();
        CreateDeathball();
        CreateCargo();
        CreateEnemy();
        CreateEnemyRat();

        // The line is put back at once, though the tool shows it only in its step, so that no save can lose it.
        CreateWayLine(drawLine);
        links.HideAll();
        newUiTop.ChangeStateUI(NewUITop.StateUI.Puzzle);
    }

    /// <summary>Gives the drawn line back its saved points, green as a line with its path made.</summary>
    public void CreateWayLine(DrawLine tool)
    {
        if (levelData.wayLineVector3s.Count > 0)
            tool.Restore(levelData.wayLineVector3s);
    }

    protected override void Opened(Entity piece) => piece.Get<BaseSettings>()?.CallSettings();

    // The editor builds nothing when it opens; a level comes only when one is chosen.
    protected override void OnCreate() { }

    // A level chosen in the menu for editing is opened as soon as the editor stands.
    protected override void OnStart()
    {
        if (EditorHelper.Instance is { variant: EditorHelper.VariantLoad.localLoad, levelData: { } carried } && !built)
            choiceLocalLevel.ClickButton(carried);
    }
}
