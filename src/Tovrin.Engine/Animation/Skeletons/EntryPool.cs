namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>
/// The entries of one skeleton's tracks, so that changing clips in play makes nothing new. An entry that leaves its track
/// waits for the next frame before it is reused: until then, everyone who was handed it, such as the handlers of its
/// completion or a caller that plays twice in one go, finds it as it was.
/// </summary>
internal sealed class EntryPool
{
    private readonly Stack<TrackEntry> spare = new();
    private readonly List<TrackEntry> leaving = [];
    private long leavingFrame;

    public TrackEntry Take(SkeletonClip clip, bool loop)
    {
        Release();
        return spare.TryPop(out var entry) ? entry.Begin(clip, loop) : new(clip, loop);
    }

    public void Leave(TrackEntry? entry)
    {
        if (entry is null)
            return;
        Release();
        leaving.Add(entry);
    }

    // What left in an earlier frame is free to use again.
    private void Release()
    {
        if (leavingFrame == Time.Frame)
            return;
        foreach (var entry in leaving)
            spare.Push(entry);
        leaving.Clear();
        leavingFrame = Time.Frame;
    }
}
