namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>The liquid panel: how much pours, from 0 to 9, a step at a time by its buttons.</summary>
public sealed class EmitterSettingsUI : BaseSettingsUI
{
    public void Plus() => Step(1);

    public void Minus() => Step(-1);
}
