/*
 * Switches the editor's panels from step to step and tells NewUITop the new state. The forward
 * steps open their own panel and close the one before, whereas SetChoice jumps to any step by
 * closing the listed panels through DisableChoices and leaves the state to its caller. The piece
 * mover is looked up once at creation, switched on for the puzzle step and off when drawing begins
 * or another step is chosen.
 */
using Tovrin.Game.DevTools.Editor.Files;
using Tovrin.Game.DevTools.Editor.Palette;
using Tovrin.Game.Levels.Paths;

namespace Tovrin.Game.DevTools.Editor.Steps;

/// <summary>The editor's bottom bar: the panel of the current step, and the Next button that moves on from it.</summary>
public sealed class NewUIBot : Component
{
    public required Button Next, Generate;
    public required NewUITop newUiTop;
    public required SaveLevel saver;
    public required Entity choiceForeground, choiceBackground, choiceLocalLevel, choicePuzzle, choiceSetLevelName;
    public required Entity helperGenerate, drawLine, addKnight, helpPuzzle, choiceStart;

    private MoveRotateEditor? mover;

    public enum StateChoice { Start, Background, Puzzle, Check }

    public void ChoiceBackground()
    {
        choiceBackground.SetActive(true);
        newUiTop.ChangeStateUI(NewUITop.StateUI.CastleBackGround);
        choiceLocalLevel.SetActive(false);
    }

    public void ChoiceForeground()
    {
        choiceForeground.SetActive(true);
        newUiTop.ChangeStateUI(NewUITop.StateUI.CastleForeground);
        choiceBackground.SetActive(false);
    }

    public void ChoicePuzzle()
    {
        choicePuzzle.SetActive(true);
        newUiTop.ChangeStateUI(NewUITop.StateUI.Puzzle);
        choiceForeground.SetActive(false);
        SetMover(true);
    }

    /// <summary>Moves on to drawing the way, which starts at the knight's door; without one it says so and stays.</summary>
    public void ChoiceGeneratePath()
    {
        // The check comes before any step changes, so a refusal leaves the state, the puzzle panel
        // and the mover as they were and only swaps the hints.
        if (World.Find<EnvironmentDoor1>() == null)
        {
            addKnight.SetActive(true);
            helpPuzzle.SetActive(false);
            return;
        }
        addKnight.SetActive(false);
        Generate.Entity.SetActive(true);
        helperGenerate.SetActive(true);
        drawLine.SetActive(true);
        newUiTop.ChangeStateUI(NewUITop.StateUI.GeneratePathPoint);
        choicePuzzle.SetActive(false);
        // Pieces must not move under the pointer while the way is being drawn.
        SetMover(false);
    }

    /// <summary>Saves a level that has its name; asks one for a level that has none, even one opened to edit.</summary>
    public void ChoiceSetLevelName()
    {
        if (MainEditorUI.LevelName.Length > 0)
            saver.SaveLevelToJson();
        else
            choiceSetLevelName.SetActive(true);
    }

    public void SetChoice(StateChoice choice)
    {
        // Check has no case of its own and falls to the last one, which opens the line drawing
        // with the mover off.
        var (panel, moving) = choice switch
        {
            StateChoice.Start => (choiceStart, false),
            StateChoice.Background => (choiceBackground, false),
            StateChoice.Puzzle => (choicePuzzle, true),
            _ => (drawLine, false),
        };
        DisableChoices(panel);
        SetMover(moving);
    }

    public void DisableChoices(Entity panel)
    {
        foreach (var other in new[]
        {
            choiceForeground, choiceBackground, choiceLocalLevel, choicePuzzle, choiceSetLevelName, helperGenerate, drawLine,
            addKnight, helpPuzzle,
        })
            other.SetActive(false);
        // This comes last because the panel is often in the list itself: choicePuzzle, for one, is
        // switched off by the loop and on again here.
        panel.SetActive(true);
    }

    protected override void OnCreate() => mover = World.Find<MoveRotateEditor>();

    /// <summary>
    /// Without a mover in the scene the steps still work, and this does nothing.
    /// </summary>
    private void SetMover(bool on)
    {
        if (mover != null)
            mover.Enabled = on;
    }
}
