using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Levels.Creatures;

/// <summary>Plays sounds at set moments of a creature's clips, and stops them when their clip is cut off.</summary>
public sealed class CreatureAudioManager : Component
{
    public required SkeletalAnimator skeletalAnimator;
    public bool mute;
    public Sound[] sounds = [];

    protected override void OnEnable() => WhileEnabled(skeletalAnimator.onAnimationSkip, StopSoundsOf);

    protected override void OnStart()
    {
        foreach (var sound in sounds)
        {
            foreach (var clip in sound.animationReferenceAssets)
                skeletalAnimator.CreateAnimationEventAtTime(sound.delay, clip, () => Play(sound));
        }
    }

    private void Play(Sound sound)
    {
        if (mute || (sound.randomPlaySound.IsPlaying && !sound.whenIsPlaying))
            return;
        foreach (var other in sound.stopWhenPlayIt)
            other.Stop();
        if (sound.probabilityOfSkipping == 0 || sound.probabilityOfSkipping < Chance.Value)
            sound.randomPlaySound.RandomPlay();
    }

    private void StopSoundsOf(SkeletonClip clip)
    {
        foreach (var sound in sounds.Where(sound => sound.animationReferenceAssets.Contains(clip)))
            sound.randomPlaySound.Stop();
    }

    /// <summary>A sound and the moment of the clips that it belongs to.</summary>
    public sealed class Sound
    {
        public required SkeletonClip[] animationReferenceAssets;
        public required RandomPlaySound randomPlaySound;
        public RandomPlaySound[] stopWhenPlayIt = [];
        public float delay;

        /// <summary>May start again while it is still playing.</summary>
        public bool whenIsPlaying;
        public float probabilityOfSkipping;
    }
}
