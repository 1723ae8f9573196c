namespace Tovrin.Game.Ui.Utilities;

/// <summary>Keeps an entity upright however its parents turn.</summary>
public sealed class StableRotator : Component
{
    public required Entity tr;

    protected override void OnFrame() => tr.Rotation = 0;
}
