namespace Tovrin.Game.Liquids.Drops;

/// <summary>The sparks of a gold drop as it melts.</summary>
public sealed class GoldVfx : DropEffect
{
    public required ParticleEffect PS;

    protected override ParticleEffect Effect => PS;

    protected override void OnCreate() => PS.Stop();
}
