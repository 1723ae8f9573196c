namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>A settings panel of the editor. Each can take the open piece away.</summary>
public class BaseSettingsUI : Component
{
    public required LinkSettingsUI links;

    /// <summary>The panel's one setting, where it has one.</summary>
    public Slider? slider;

    /// <summary>Moves the slider by a step, as the player's own move would, for the panel's buttons.</summary>
    protected void Step(float by)
    {
        if (slider == null)
            return;
        var before = slider.Value;
        slider.Value += by;
        if (slider.Value != before)
            slider.OnValueChanged.Raise(slider.Value);
    }

    /// <summary>Takes away the piece whose panel is open, and closes the panel.</summary>
    public void OffGameOject()
    {
        if (links.activeObject is not { } marker || !Alive(marker))
            return;
        marker.TurnOffGO();
        Entity.SetActive(false);
    }
}
