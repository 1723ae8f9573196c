/*
 * Runs actions at set moments of a clip. CreateAnimationEventAtTime files them by clip, and
 * RunTimedEvents, called on each update, fires those that the first track has passed since the
 * last check.
 */
namespace Tovrin.Game.CoreServices.Animation;

public partial class SkeletalAnimator
{
    private const float EarliestEventTime = 0.1f;

    // An action runs just before its moment, so that it lands in the frame that shows it.
    private const float FramesAhead = 1.25f;

    private readonly List<AnimationEvent> animationEvents = [];
    private (HeldEntry Entry, float TrackTime) checkedUpTo;

    /// <summary>From now on, runs an action once each time that a clip passes a moment.</summary>
    public void CreateAnimationEventAtTime(float atTime, SkeletonClip? reference, Action action)
    {
        if (reference == null)
            return;
        if (animationEvents.Find(known => known.asset == reference) is not { } events)
            animationEvents.Add(events = new(reference, []));
        // A moment of zero is moved to 0.1 seconds.
        events.eventsAtTime.Add(new(atTime == 0 ? EarliestEventTime : atTime, action));
    }

    private void RunTimedEvents()
    {
        if (((ISkeleton?)skeletonAnimation ?? ui_SkeletonAnimation)?.Tracks.Current(0) is not { } entry)
            return;

        // A new track entry is checked from its beginning, even if it plays the same clip.
        float since = checkedUpTo.Entry.Holds(entry) ? checkedUpTo.TrackTime : 0;
        // At track time 0.50 with a frame of 0.02, this reaches 0.525. The next check starts
        // there, so a moment at 0.51 is not run twice.
        float until = MathF.Max(since, entry.TrackTime + FramesAhead * Time.Delta);
        checkedUpTo = (new(entry), until);
        // Indexed loops let an action register more events, which would break a foreach.
        for (int i = 0; i < animationEvents.Count; i++)
        {
            var (asset, moments) = animationEvents[i];
            for (int j = 0; asset == entry.Clip && j < moments.Count; j++)
            {
                if (moments[j].time <= asset.Duration && entry.Passes(moments[j].time, since, until))
                    moments[j].actionsAtTime();
            }
        }
    }

    private sealed record AnimationEvent(SkeletonClip asset, List<EventAtTime> eventsAtTime);

    private readonly record struct EventAtTime(float time, Action actionsAtTime);
}
