namespace Tovrin.Game.Liquids.Drops;

/// <summary>Makes each drop of a body a bubbling one.</summary>
public sealed class AddWaterVfxScriptToChilds : Component
{
    protected override void OnCreate()
    {
        foreach (var drop in Entity.Children)
            drop.Add<WaterVfx>();
    }
}
