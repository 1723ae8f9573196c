using Tovrin.Game.Mechanisms.Pins;

namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>The marker of a pin: its panel's slider sets the length of the bar.</summary>
public sealed class DoorSettings : PanelSettings
{
    public EnvironmentDoor? door;
    private Slider? slider;

    public void SliderValueChanged(float value)
    {
        if (mainSettings?.activeObject == this && door != null)
            door.barSize = value;
    }

    public override void OffSettings()
    {
        base.OffSettings();
        slider?.OnValueChanged.Remove(SliderValueChanged);
    }

    protected override BaseSettingsUI? PanelOf(LinkSettingsUI holder) => holder.doorSettingsUI;

    protected override void Opened()
    {
        door = Get<EnvironmentDoor>()!;
        door.runtimeUpdate = true;
        slider = Settings!.slider;
        if (slider == null)
            return;
        slider.OnValueChanged.Remove(SliderValueChanged);
        slider.Value = door.barSize;
        slider.OnValueChanged.Add(SliderValueChanged);
    }

    // A pin taken away leaves its panel as it is, for the next piece to fill.
    protected override void OnDestroy() => slider?.OnValueChanged.Remove(SliderValueChanged);
}
