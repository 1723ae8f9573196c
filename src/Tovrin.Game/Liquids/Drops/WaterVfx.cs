/*
 * Gives the inherited Convertation bubbles to play, from the first child when none are set, and
 * can stop them.
 */
namespace Tovrin.Game.Liquids.Drops;

/// <summary>The bubbles of a water drop.</summary>
public sealed class WaterVfx : DropEffect
{
    public ParticleEffect? particleSystem;

    protected override ParticleEffect? Effect => particleSystem;

    public void StopConvertation() => particleSystem?.Stop();

    protected override void OnCreate() => particleSystem ??= FirstChildsEffect;
}
