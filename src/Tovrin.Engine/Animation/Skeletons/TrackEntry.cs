namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>One playing of a clip on a track.</summary>
public sealed class TrackEntry(SkeletonClip clip, bool loop)
{
    private const float DefaultMix = 0.15f;

    public SkeletonClip Clip { get; } = clip;
    public bool Loop { get; } = loop;

    /// <summary>Seconds over which it takes over from what the track showed before.</summary>
    public float MixDuration { get; set; } = DefaultMix;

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
}
