/*
 * Each step of the level editor has a case in ChangeStateUI, which lights the tabs and the mark
 * for that step and sets what the bottom bar's Next button will do. Every case empties Next, and
 * all but Start then add one handler, so a press never runs the action of an earlier step. The
 * current step is static, so OnStart can apply it again to the fresh tabs of a newly loaded scene.
 * The closing question runs apart from the steps: it fills the shared yes and no window and loads
 * the menu scene on yes.
 */
using Tovrin.Game.DevTools.Editor.Way;

namespace Tovrin.Game.DevTools.Editor.Steps;

/// <summary>The editor's tabs: it owns the step that the level is at, which lasts across scenes, and what Next does in it.</summary>
public sealed class NewUITop : Component
{
    public static StateUI state = StateUI.CastleBackGround;

    public required NewUITransparency startTransparency, castleTransparency, puzzleTransparency, checkTransparency;
    public required Entity startSelect, castleSelect, puzzleSelect, checkSelect;
    public required NewUIBot newUiBot;
    public required MainEditorUI mainEditorUi;
    public required GreedScene generateGreed;
    public required AreYouSureUI sureWindow;

    public enum StateUI { Start, CastleBackGround, CastleForeground, Puzzle, Check, GeneratePathPoint }

    private Signal Next => newUiBot.Next.OnClick;

    public void ChangeStateUI(StateUI step)
    {
        state = step;
        switch (step)
        {
            case StateUI.Start:
                Next.Clear();
                HideMarks();
                Reach(startTransparency);
                startSelect.SetActive(true);
                newUiBot.Entity.SetActive(false);
                break;
            // This case lights the mark and shows the tab without making it pressable; the
            // foreground step does that.
            case StateUI.CastleBackGround:
                Next.Clear();
                HideMarks();
                castleTransparency.Entity.SetActive(true);
                castleSelect.SetActive(true);
                newUiBot.Entity.SetActive(true);
                Next.Add(newUiBot.ChoiceForeground);
                break;
            // Marks are left alone here, so the castle mark lit by the background step stays on.
            case StateUI.CastleForeground:
                Next.Clear();
                castleTransparency.SetTransparencyOn();
                Next.Add(newUiBot.ChoicePuzzle);
                break;
            case StateUI.Puzzle:
                HideMarks();
                puzzleSelect.SetActive(true);
                Reach(puzzleTransparency);
                // The earlier tabs are lit again because a scene can open straight at this step,
                // with each tab newly dimmed.
                Reach(castleTransparency);
                Reach(startTransparency);
                newUiBot.Entity.SetActive(true);
                Next.Clear();
                Next.Add(newUiBot.ChoiceGeneratePath);
                break;
            case StateUI.GeneratePathPoint:
                HideMarks();
                puzzleTransparency.Entity.SetActive(true);
                checkSelect.SetActive(true);
                Reach(checkTransparency);
                var generate = newUiBot.Generate.OnClick;
                generate.Clear();
                // Clear and ClearWired are both called so that a press of Generate runs
                // GeneratePathPoints alone.
                generate.ClearWired();
                generate.Add(generateGreed.GeneratePathPoints);
                Next.Clear();
                // The main editor interface is put away before the level's name is asked for.
                Next.Add(() =>
                {
                    mainEditorUi.SetNotActive();
                    newUiBot.ChoiceSetLevelName();
                });
                break;
        }
    }

    /// <summary>Asks before the editor closes; what is not saved is lost.</summary>
    public void CallDialogMenu()
    {
        sureWindow.Entity.SetActive(true);
        var (yes, no) = (sureWindow.Yes.OnClick, sureWindow.No.OnClick);
        // The window's buttons keep their handlers between openings; without clearing, a second
        // opening would make yes call CloseEditor twice.
        yes.Clear();
        no.Clear();
        sureWindow.text.Text = "you want to close";
        yes.Add(() =>
        {
            Log.Info($"Close");
            CloseEditor();
            sureWindow.Entity.SetActive(false);
        });
        no.Add(() => sureWindow.Entity.SetActive(false));
    }

    public void CloseEditor() => Scene.Load(EditorHelper.MenuScene);

    // After every tab has dimmed itself as it was made. A level that starts with its season opens the seasons at once.
    protected override void OnStart()
    {
        ChangeStateUI(state);
        if (state == StateUI.CastleBackGround)
            newUiBot.SetChoice(NewUIBot.StateChoice.Background);
    }

    private static void Reach(NewUITransparency tab)
    {
        tab.Entity.SetActive(true);
        tab.SetTransparencyOn();
    }

    private void HideMarks()
    {
        foreach (var mark in new[] { startSelect, castleSelect, puzzleSelect, checkSelect })
            mark.SetActive(false);
    }
}
