namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>A marker that opens one of the three settings panels, after changing what its kind changes in the piece.</summary>
public abstract class PanelSettings : BaseSettings
{
    public override void CallSettings()
    {
        base.CallSettings();
        ChangeBodies();
        mainSettings = World.Find<LinkSettingsUI>();
        if (mainSettings == null)
        {
            OpenedWithoutHolder();
            return;
        }
        Settings = PanelOf(mainSettings);
        if (Settings == null)
            return;
        Settings.Entity.SetActive(true);
        mainSettings.activeObject = this;
        Opened();
    }

    public override void OffSettings()
    {
        if (Settings is { } panel && Alive(panel))
            panel.Entity.SetActive(false);
    }

    protected abstract BaseSettingsUI? PanelOf(LinkSettingsUI holder);

    /// <summary>Holds the piece still while it is edited, so that it stays where it is put.</summary>
    protected virtual void ChangeBodies() { }

    protected virtual void Opened() { }

    protected virtual void OpenedWithoutHolder() { }

    protected static void HoldStill(Body? body)
    {
        if (body != null)
            (body.Type, body.Velocity, body.AngularVelocity) = (BodyType.Kinematic, Vector2.Zero, 0);
    }
}
