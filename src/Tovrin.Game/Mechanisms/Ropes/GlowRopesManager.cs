using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Mechanisms.Lasers;

namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>Gives the chains and lasers of each new level their hint markers.</summary>
public sealed class GlowRopesManager : Component
{
    public void Init()
    {
        if (Core.AlreadyDestroyed || SceneLoader.Get.CurSceneType == SceneType.CASTLE)
            return;
        foreach (var chain in World.FindAll<Chain>())
            chain.InitGlow(chain.Entity.Add<ChainGlow>());
        foreach (var laser in World.FindAll<Laser>())
            laser.InitGlow(laser.Entity.Add<ChainGlow>());
    }
}
