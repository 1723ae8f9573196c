namespace Tovrin.Game.Liquids.Drops;

/// <summary>Makes each drop of a body a flammable one.</summary>
public sealed class AddOilVfxScriptToChilds : Component
{
    protected override void OnCreate()
    {
        foreach (var drop in Entity.Children)
            drop.Add<OilVfx>();
    }
}
