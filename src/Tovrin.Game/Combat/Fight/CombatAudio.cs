using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Combat.Fight;

/// <summary>Plays a fighter's sounds at moments of his clips: the swish of a swing, the creak of a bow.</summary>
public sealed class CombatAudio : Component
{
    public required SkeletalAnimator animator;
    public List<AuldioSkeletal.AnimSound> anims = [];

    protected override void OnStart()
    {
        foreach (var anim in anims)
            animator.CreateAnimationEventAtTime(anim.delay, anim.animation, anim.sound.PlayUnlessPlaying);
    }
}
