using Tovrin.Game.DevTools.Editor.Files;

namespace Tovrin.Game.DevTools.Editor.Steps;

/// <summary>
/// A button of the editor that swaps its panels: one of a group of palette pages, open one at a time, or a step that
/// puts one panel away for the next or the last one.
/// </summary>
public sealed class UnhideButton : Component
{
    public Entity? dragPanel, ChoiceNext, ChoiceSelect, ChoiceBack;
    public bool IsUnhide;

    private readonly List<UnhideButton> otherUnhideButtons = [];

    /// <summary>Opens this button's page and closes every other one; a second press closes it again.</summary>
    public void UnhideDragPanel()
    {
        foreach (var other in otherUnhideButtons.Where(other => Alive(other)))
        {
            other.IsUnhide = false;
            other.dragPanel?.SetActive(false);
        }
        IsUnhide = !IsUnhide;
        dragPanel?.SetActive(IsUnhide);
    }

    public void UnhideChoiceNext() => Swap(ChoiceNext);

    public void UnhideCastleBackground() => Swap(ChoiceNext);

    public void UnhideChoiceBack() => Swap(ChoiceBack);

    /// <summary>Saves a level that already has its name or its record at once, and asks for a name first otherwise.</summary>
    public void SpecialUnhide()
    {
        if (EditorHelper.Existing?.levelData != null || MainEditorUI.LevelName.Length > 0)
            World.Find<SaveLevel>()?.SaveLevelToJson();
        else
            UnhideChoiceNext();
    }

    protected override void OnStart() =>
        otherUnhideButtons.AddRange(World.FindAll<UnhideButton>(includeInactive: true).Where(button => button != this));

    private void Swap(Entity? shown)
    {
        ChoiceSelect?.SetActive(false);
        shown?.SetActive(true);
    }
}
