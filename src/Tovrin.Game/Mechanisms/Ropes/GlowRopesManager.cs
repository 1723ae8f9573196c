namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>Gives the chains of each new level their hint markers.</summary>
public sealed class GlowRopesManager : Component
{
    public void Init()
    {
        if (Core.AlreadyDestroyed || SceneLoader.Get.CurSceneType == SceneType.CASTLE)
            return;
        foreach (var chain in World.FindAll<Chain>())
            chain.InitGlow(chain.Entity.Add<ChainGlow>());
    }
}
