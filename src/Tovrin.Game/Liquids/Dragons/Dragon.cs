/*
 * Runs a dragon's animation as an endless loop of dozing, inhaling and exhaling, timed by the
 * countdown of its fire controller. Live owns the cycle, while React only stores a mood that takes
 * the place of the doze from then on.
 */
using Tovrin.Game.CoreServices;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Liquids.Dragons;

/// <summary>The dragon itself, who dozes between bursts and draws breath in time for the player to see each one coming.</summary>
public sealed class Dragon : Component
{
    private const float Mix = 0.2f;

    public required DragonFireController breath;
    public required Skeleton figure;
    public required SkeletonClip doze, inhale, exhale, gloat, sulk;
    public Signal onDoze = new(), onInhale = new(), onExhale = new(), onGloat = new();

    private SkeletonClip? mood;

    protected override void OnEnable()
    {
        WhileEnabled(EventsController.OnGameOver, React);
        Run(Live());
    }

    private void React(Condition condition, EGameEvent outcome)
    {
        mood = outcome == EGameEvent.Win ? sulk : gloat;
        if (mood == gloat)
            onGloat.Raise();
        // A breath under way is not cut short: Live picks the mood up when it next comes round.
        if (figure.Tracks.Current(0)?.Clip == doze)
            Play(mood, loop: true);
    }

    private IEnumerable<Wait> Live()
    {
        while (true)
        {
            Play(mood ?? doze, loop: true);
            yield return Wait.Until(() => breath.SecondsToBurst < inhale.Duration);
            Play(inhale, loop: false);
            onInhale.Raise();
            // The countdown jumps back to its full length at the burst, so this rise marks the
            // moment of fire. With 10 seconds between bursts and an inhale of 2, it starts below 2
            // and ends at the jump to 10. The inhale must be shorter than the interval, or this
            // wait never ends.
            yield return Wait.Until(() => breath.SecondsToBurst > inhale.Duration);
            Play(exhale, loop: false);
            onExhale.Raise();
            yield return Wait.Seconds(exhale.Duration);
            onDoze.Raise();
        }
    }

    private void Play(SkeletonClip clip, bool loop) => figure.Tracks.Play(0, clip, loop).MixDuration = Mix;
}
