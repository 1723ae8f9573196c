namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>The chains of a level and the effects that they share. The first chain makes it.</summary>
public sealed class ChainManager : Component
{
    public readonly List<Chain> chainsInLevel = [];

    /// <summary>Where a beam has burnt through.</summary>
    public Template explodeRope { get; } = Resources.Load<Template>("VFX/vfx_Explosion_GoldRope");

    /// <summary>Where any cut was made.</summary>
    public Template fray { get; } = Resources.Load<Template>("Effects/RopeFray");

    public void AddChain(Chain chain)
    {
        chainsInLevel.RemoveAll(listed => listed == chain || !Alive(listed));
        chainsInLevel.Add(chain);
    }
}
