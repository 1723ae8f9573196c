/*
 * Keeps the frog moving by a loop between MainAnim and PlayOnce. MainAnim plays the resting clip
 * and schedules a random idle clip after minTime to maxTime; PlayOnce plays a single clip and has
 * its completion call MainAnim, which schedules the next.
 */
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Economy.Hints;

/// <summary>The frog of the hints: he sits and breathes, and now and then does something.</summary>
public sealed class FrogAnimator : SkeletalAnimator
{
    private const float SoundDelay = 0.2f;

    public SkeletonClip? mainIdle;
    public SkeletonClip? salto;
    public SkeletonClip? jump;
    public SkeletonClip[] idleAnims = [];
    public float minTime = 40;
    public float maxTime = 60;
    public RandomPlaySound? sound;

    private Routine waitingCoroutine;

    public void MainAnim()
    {
        if (mainIdle != null)
            PlayAnimation(mainIdle, loop: true, force: false, mixTime: 0);
        // Salto or Jump can lead back here while an earlier wait is pending; unless stopped, that
        // wait would start a second idle clip.
        waitingCoroutine.Stop();
        if (idleAnims.Length > 0)
            waitingCoroutine = Run(After(Chance.Range(minTime, maxTime), () => PlayOnce(Chance.Pick(idleAnims))));
    }

    public void Salto() => PlayOnce(salto);

    public void Jump() => PlayOnce(jump);

    public void playSound() => sound?.RandomPlay();

    protected override void OnEnable()
    {
        base.OnEnable();
        Run(After(Wait.Frame, MainAnim));
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Only clips in idleAnims get the sound event; salto and jump stay silent unless listed
        // there too.
        foreach (var clip in idleAnims)
            CreateAnimationEventAtTime(SoundDelay, clip, playSound);
    }

    private void PlayOnce(SkeletonClip? clip)
    {
        if (clip == null)
            return;
        PlayAnimation(clip, loop: false, force: false, mixTime: 0);
        AddOnAnimationCompleteEvent(MainAnim);
    }
}
