namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>The pin panel: the bar's length, in steps of a tenth by its buttons.</summary>
public sealed class DoorSettingsUI : BaseSettingsUI
{
    private const float Tenth = 0.1f;

    public void Plus() => Step(Tenth);

    public void Minus() => Step(-Tenth);
}
