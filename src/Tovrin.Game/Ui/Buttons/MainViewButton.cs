namespace Tovrin.Game.Ui.Buttons;

/// <summary>Shows the settings for as long as it is enabled itself.</summary>
public sealed class MainViewButton : Component
{
    public required Entity Settings;

    protected override void OnEnable() => Settings.SetActive(true);

    protected override void OnDisable() => Settings.SetActive(false);
}
