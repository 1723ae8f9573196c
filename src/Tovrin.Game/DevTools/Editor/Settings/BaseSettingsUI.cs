namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>A settings panel of the editor. Each can take the open piece away.</summary>
public class BaseSettingsUI : Component
{
    public required LinkSettingsUI links;

    /// <summary>The panel's one setting, where it has one.</summary>
    public Slider? slider;

    /// <summary>Takes away the piece whose panel is open, and closes the panel.</summary>
    public void OffGameOject()
    {
        if (links.activeObject is not { } marker || !Alive(marker))
            return;
        marker.TurnOffGO();
        Entity.SetActive(false);
    }
}
