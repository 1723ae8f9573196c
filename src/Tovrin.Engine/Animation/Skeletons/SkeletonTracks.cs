namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>The clips that play on one skeleton; a higher track overrides what it moves in the lower ones.</summary>
public sealed class SkeletonTracks(SkeletonData data)
{
    private readonly List<Track> tracks = [];
    private readonly EntryPool entries = new();

    /// <summary>A clip reached its end, as a looping one does every time round. A handler may change the track.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>A clip passed one of its named events.</summary>
    public event Action<TrackEntry, string>? Fired;

    public TrackEntry? Current(int track) => track < tracks.Count ? tracks[track].Entry : null;

    public TrackEntry Play(int track, SkeletonClip clip, bool loop)
    {
        if (clip != SkeletonClip.Empty && clip.Data != data)
            throw new ArgumentException($"The clip {clip} does not belong to the skeleton {data.Name}.", nameof(clip));

        while (tracks.Count <= track)
            tracks.Add(new(Pose.SizeFor(data)));
        var entry = entries.Take(clip, loop);
        entries.Leave(tracks[track].Start(entry));
        return entry;
    }

    /// <summary>Fades a track out and then leaves it with nothing.</summary>
    public void Empty(int track, float mixDuration) => Play(track, SkeletonClip.Empty, loop: false).MixDuration = mixDuration;

    public void EmptyAll(float mixDuration)
    {
        for (int track = 0; track < tracks.Count; track++)
            Empty(track, mixDuration);
    }

    internal void Advance(float seconds)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Entry is not { } entry)
                continue;

            float since = entry.TrackTime;
            entry.TrackTime += seconds;
            foreach (var (time, name) in entry.Clip.Events)
                if (entry.Passes(time, since, entry.TrackTime) || (time == 0 && since == 0 && seconds > 0))
                    Fired?.Invoke(entry, name);

            if (tracks[i].Entry != entry)
                continue;
            if (entry.Passes(entry.Clip.Duration, since, entry.TrackTime))
                Completed?.Invoke(entry);
            else if (entry.Clip == SkeletonClip.Empty && entry.Mix >= 1)
                entries.Leave(tracks[i].Clear());
        }
    }

    internal void Apply(Pose pose)
    {
        pose.Rest();
        foreach (var track in tracks)
            track.Apply(pose);
        pose.Place();
    }
}
