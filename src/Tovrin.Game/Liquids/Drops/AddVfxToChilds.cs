namespace Tovrin.Game.Liquids.Drops;

/// <summary>Gives each drop of a body a copy of an effect.</summary>
public sealed class AddVfxToChilds : Component
{
    public required Template ParticleGO;

    protected override void OnCreate()
    {
        foreach (var drop in Entity.Children)
            ParticleGO.Instantiate(drop, drop.Position).Scale = Vector2.One;
    }
}
