namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>
/// One playing of a clip on a track. Its tracks reuse it for a later playing once it has left its track and a frame has
/// begun since; whoever keeps it longer holds it through a <see cref="HeldEntry"/>, which tells the playings apart.
/// </summary>
public sealed class TrackEntry
{
    private const float DefaultMix = 0.15f;

    internal TrackEntry(SkeletonClip clip, bool loop) => Begin(clip, loop);

    public SkeletonClip Clip { get; private set; } = null!;
    public bool Loop { get; private set; }

    /// <summary>Counts the playings that it has stood for.</summary>
    public int Serial { get; private set; }

    /// <summary>Seconds over which it takes over from what the track showed before.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds played in all; it never wraps.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>The moment of the clip that shows: it wraps on a loop and otherwise stops at the end.</summary>
    public float ClipTime => Loop && Clip.Duration > 0 ? TrackTime % Clip.Duration : MathF.Min(TrackTime, Clip.Duration);

    internal float Mix => MixDuration > 0 ? MathF.Min(1, TrackTime / MixDuration) : 1;

    /// <summary>Whether a moment of the clip lies after one track time and no later than another.</summary>
    public bool Passes(float moment, float since, float until)
    {
        if (Loop && since >= moment)
            moment += (MathF.Floor((since - moment) / Clip.Duration) + 1) * Clip.Duration;
        return since < moment && moment <= until;
    }

    /// <summary>Starts it over as a new playing, which holds on the one before no longer reach.</summary>
    internal TrackEntry Begin(SkeletonClip clip, bool loop)
    {
        (Clip, Loop, MixDuration, TrackTime) = (clip, loop, DefaultMix, 0);
        Serial++;
        return this;
    }
}
