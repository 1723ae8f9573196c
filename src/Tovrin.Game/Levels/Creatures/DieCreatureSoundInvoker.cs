/*
 * Since CreatureBase.Die raises DieEvent before it sets the state to DEAD, the sound is triggered
 * while IsDead is still false.
 */
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Levels.Creatures;

/// <summary>Plays a sound when its creature dies.</summary>
public sealed class DieCreatureSoundInvoker : Component
{
    public required CreatureBase creature;
    public required RandomPlaySound randomPlaySound;

    protected override void OnEnable() => WhileEnabled(creature.DieEvent, randomPlaySound.RandomPlay);
}
