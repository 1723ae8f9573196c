namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Holds the editor's three settings panels, and knows which piece's panel is open.</summary>
public sealed class LinkSettingsUI : Component
{
    public required DoorSettingsUI doorSettingsUI;
    public required EmitterSettingsUI emitterSettingsUI;
    public required BaseSettingsUI otherSettingsUI;

    /// <summary>The marker whose panel is open, if any.</summary>
    public BaseSettings? activeObject;

    public void HideAll()
    {
        foreach (var panel in Entity.Children)
            panel.SetActive(false);
    }
}
