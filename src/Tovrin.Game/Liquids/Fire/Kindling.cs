namespace Tovrin.Game.Liquids.Fire;

/// <summary>Lets a flame that comes and goes light oil and gas only while it burns.</summary>
public sealed class Kindling : Component
{
    public required ParticleEffect flame;
    public required Collider touch;

    protected override void OnFrame() => touch.Enabled = flame.IsPlaying;
}
