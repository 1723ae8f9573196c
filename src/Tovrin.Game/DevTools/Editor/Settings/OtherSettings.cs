namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>The marker of a piece with nothing to set: it opens the plain panel, which can only take the piece away.</summary>
public class OtherSettings : PanelSettings
{
    protected override BaseSettingsUI? PanelOf(LinkSettingsUI holder) => holder.otherSettingsUI;

    // A piece made where no holder is still shows the panel that its template names.
    protected override void OpenedWithoutHolder() => Settings?.Entity.SetActive(true);
}
