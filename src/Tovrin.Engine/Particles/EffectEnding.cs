namespace Tovrin.Engine.Particles;

/// <summary>What becomes of an effect's entity once it and the effects below it have run out.</summary>
public enum EffectEnding
{
    Stay,
    Deactivate,
    Destroy,
}
