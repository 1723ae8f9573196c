using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Panels;
using ButtonState = Tovrin.Game.Castle.Map.UI_MapButton.State;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Castle.Map;

/// <summary>
/// The map's levels as one numbered way, place after place along the story line: those done, the next of each place,
/// and those still locked behind it, a princess's shown by her. A tap on an open one shows its place.
/// </summary>
public sealed class UI_MapLevelsPanel : UI_Panel
{
    public required UI_MapButtonsManager grid;

    private readonly List<MinimapPoint> placeOfButton = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        Draw();
    }

    private static IEnumerable<MinimapPoint> Places =>
        (MapLocationsController.get?.allStoryLinePoints ?? []).Concat(MinimapPoint.all).Distinct().Where(point => point.Levels.Any());

    private void Draw()
    {
        placeOfButton.Clear();
        var states = new List<ButtonState>();
        foreach (var place in Places)
        {
            var next = place.lastUncomplitedLevelData;
            foreach (var level in place.Levels)
            {
                placeOfButton.Add(place);
                states.Add(StateOf(level, next));
            }
        }
        grid.buttonCount = states.Count;
        grid.Rebuild();
        for (var i = 0; i < states.Count; i++)
        {
            var (button, place) = (grid.Buttons[i].button, placeOfButton[i]);
            button.State1 = states[i];
            if (button.Get<Button>() is { } press)
            {
                press.Interactable = states[i] != ButtonState.locked;
                press.OnClick.Clear();
                press.OnClick.Add(() => ShowPlace(place));
            }
        }
    }

    private static ButtonState StateOf(LevelData level, LevelData? next) =>
        level.isCompleteByMap ? ButtonState.unlocked
        : level == next ? ButtonState.selected
        : level.winConditions.FirstOrDefault()?.condition == Condition.PRINCESS_SAVED ? ButtonState.princess
        : ButtonState.locked;

    private void ShowPlace(MinimapPoint place)
    {
        Hide();
        place.OnPointerClick();
    }
}
