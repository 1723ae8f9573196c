/*
 * Gives the inherited Convertation a flame to play, taken from the first child when none is set.
 */
namespace Tovrin.Game.Liquids.Drops;

/// <summary>The flame of an oil drop.</summary>
public sealed class OilVfx : DropEffect
{
    public ParticleEffect? particleSystem;

    protected override ParticleEffect? Effect => particleSystem;

    protected override void OnCreate()
    {
        particleSystem?.Stop();
        particleSystem ??= FirstChildsEffect;
    }
}
