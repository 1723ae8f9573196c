namespace Tovrin.Game.Liquids.Products;

/// <summary>Lets a liquid boil away in sight: a wisp rises where each of its particles dies.</summary>
public sealed class VanishingDrops : Component
{
    public required FluidEmitter emitter;
    public required ParticleEffect wisps;

    protected override void OnEnable() => WhileEnabled(emitter.OnKill, place => wisps.Emit(1, place));
}
