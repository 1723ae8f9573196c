using System.Globalization;

namespace Tovrin.Game.Castle.Map;

/// <summary>One numbered stop of the map's level grid: locked, open with its number, the one to play, or a princess's.</summary>
public sealed class UI_MapButton : Component
{
    public Label? numberText;
    public Entity? locked, selected, princess;

    private int number;
    private State state;

    public enum State { locked = 0, unlocked = 1, selected = 2, princess = 3 }

    public int Number
    {
        get => number;
        set
        {
            number = value;
            numberText?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public State State1
    {
        get => state;
        set
        {
            state = value;
            numberText?.Entity.SetActive(value == State.unlocked);
            locked?.SetActive(value == State.locked);
            selected?.SetActive(value == State.selected);
            princess?.SetActive(value == State.princess);
        }
    }
}
