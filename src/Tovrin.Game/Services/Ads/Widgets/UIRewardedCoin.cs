/*
 * Plays the coin's clips on one skeleton track and reports its end in either of two ways.
 * PlayClick plays the impact clip once and Finish follows when that clip completes, while EndMove
 * calls Finish directly. Both ways raise both signals, OnClickComplete first.
 */
namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>The coin of a princess's offer, which bursts when it is tapped or spins up out of her bubble.</summary>
public sealed class UIRewardedCoin : Component
{
    private const float FastSpeed = 3;

    public readonly Signal OnClickComplete = new();
    public readonly Signal<Box> OnMoveUpComplete = new();

    public required UiSkeleton skeletonGraphic;
    public required Animator animator;
    public required SkeletonClip idle, rotate, impact, rotateWithSize, staticSize;

    public void PlayIdle() => Play(idle, loop: true, speed: 1);

    public void PlayRotate()
    {
        animator.SetTrigger("Move");
        Play(rotate, loop: true, FastSpeed);
    }

    public void StopRotate() => Play(rotateWithSize, loop: true, speed: 1);

    public void EndMove()
    {
        Play(staticSize, loop: true, speed: 1);
        Finish();
    }

    public void PlayClick() => Play(impact, loop: false, FastSpeed);

    protected override void OnCreate() => skeletonGraphic.Tracks.Completed += entry =>
    {
        if (entry.Clip == impact)
            Finish();
    };

    protected override void OnStart() => PlayIdle();

    private void Play(SkeletonClip clip, bool loop, float speed)
    {
        // The time scale belongs to the skeleton and not to the clip, so it is set on every play;
        // otherwise the triple speed of a spin would carry over into the idle.
        skeletonGraphic.TimeScale = speed;
        skeletonGraphic.Tracks.Play(0, clip, loop);
    }

    private void Finish()
    {
        OnClickComplete.Raise();
        OnMoveUpComplete.Raise(skeletonGraphic);
    }
}
