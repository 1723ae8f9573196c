namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>The handle by which other code reels a chain or unties its ends.</summary>
public sealed class ChainController(Chain chain)
{
    public float coilASpeed { get => chain.coilASpeed; set => chain.coilASpeed = value; }
    public float coilBSpeed { get => chain.coilBSpeed; set => chain.coilBSpeed = value; }

    public void snapOffA() => chain.snapOffA();

    public void snapOffB() => chain.snapOffB();
}
