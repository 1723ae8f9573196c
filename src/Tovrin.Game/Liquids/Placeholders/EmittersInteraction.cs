namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>Carries a placeholder's settings on the live emitter, and tells the level when the liquid loses a particle.</summary>
public class EmittersInteraction : Component
{
    public bool singleUse = true;
    public bool isUsed;
    public int MaxRocksCount;
    public int MaxVaporCount;
    public int MaxFireCount;
    public float OilTimeToLifeOff;
    public Signal onInteract = new();
    public bool isFlask;

    public void OnInteractEvent()
    {
        if (singleUse && isUsed)
            return;
        isUsed = true;
        onInteract.Raise();
    }

    protected override void OnCreate() => WhileAlive(Get<FluidEmitter>()!.OnKill, _ => OnInteractEvent());
}
