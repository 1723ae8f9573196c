using Tovrin.Game.CoreServices.Animation;

namespace Tovrin.Game.CoreServices.Audio;

/// <summary>Plays sounds at given moments of a skeleton's clips.</summary>
public sealed class AuldioSkeletal : Component
{
    public required SkeletalAnimator animator;
    public AnimSound[] anims = [];

    protected override void OnStart()
    {
        foreach (var anim in anims)
            animator.CreateAnimationEventAtTime(anim.delay, anim.animation, () => Play(anim.sound));
    }

    private void Play(RandomPlaySound sound)
    {
        Log.Info($"Play sound AudioSkeletal on {animator.Entity.Name}");
        sound.PlayUnlessPlaying();
    }

    /// <summary>A sound, and how many seconds into which clip it is played.</summary>
    public struct AnimSound
    {
        public required SkeletonClip animation;
        public required RandomPlaySound sound;
        public float delay;
    }
}
