/*
 * Plays one clip and an optional sound after a second of real time, and destroys its entity as
 * soon as it is disabled, so hiding it ends that instance and another showing needs a new one.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Holidays;

/// <summary>Celebrates a won holiday pack: a moment's pause, then its character rejoices.</summary>
public sealed class UI_Panel_EventComplete : UI_Panel
{
    private const float Pause = 1;

    public required UiSkeleton skeleton;
    public required SkeletonClip happyAnim;
    public RandomPlaySound? happySound;

    public void Close() => Hide();

    protected override void OnStart() => Run(After(Pause, Rejoice, realTime: true));

    protected override void OnDisable()
    {
        base.OnDisable();
        Entity.Destroy();
    }

    private void Rejoice()
    {
        skeleton.Tracks.Play(0, happyAnim, loop: false);
        happySound?.RandomPlay();
    }
}
