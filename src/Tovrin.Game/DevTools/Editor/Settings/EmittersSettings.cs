using Tovrin.Game.Liquids.Placeholders;

namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>The marker of a liquid: its panel's slider sets how much liquid pours, and the placeholder grows with it.</summary>
public sealed class EmittersSettings : PanelSettings
{
    private const float SmallestScale = 0.7f;
    private const float ScaleStep = 0.1f;

    public EmitFromTemplate? emitter;
    private Slider? slider;

    public static int CapacityToValue(EmitFromTemplate.Capacity capacity) =>
        (int)capacity is var value && value is >= 1 and <= 9 ? value : 0;

    /// <summary>Sets the capacity for a slider value of 0 to 9, and the size that shows it; any other value changes nothing.</summary>
    public void ValueToCapacity(float value)
    {
        var step = (int)value;
        if (emitter == null || step is < 0 or > 9)
            return;
        emitter.capacity = (EmitFromTemplate.Capacity)step;
        emitter.Entity.Scale = new Vector2(SmallestScale + ScaleStep * step);
    }

    public void SliderValueChanged(float value)
    {
        if (mainSettings?.activeObject == this)
            ValueToCapacity(value);
    }

    public override void OffSettings()
    {
        base.OffSettings();
        slider?.OnValueChanged.Clear();
    }

    protected override BaseSettingsUI? PanelOf(LinkSettingsUI holder) => holder.emitterSettingsUI;

    protected override void Opened()
    {
        emitter = Get<EmitFromTemplate>()!;
        slider = Settings!.slider;
        if (slider == null)
            return;
        slider.OnValueChanged.Clear();
        slider.Value = CapacityToValue(emitter.capacity);
        ValueToCapacity(slider.Value);
        slider.OnValueChanged.Add(SliderValueChanged);
    }

    protected override void OnDestroy() => slider?.OnValueChanged.Clear();
}
