using Tovrin.Game.Castle.Residents;

namespace Tovrin.Game.Ui.Hud;

/// <summary>The icon of a rescue, which shows who is to be rescued.</summary>
public sealed class CaptiveIcon : Component
{
    public required Image icon;
    public required Picture princess;
    public required Picture frog;

    protected override void OnEnable() =>
        icon.Picture = World.Find<Princess>() is { princessType: Princess.EPrincessType.Frog } ? frog : princess;
}
