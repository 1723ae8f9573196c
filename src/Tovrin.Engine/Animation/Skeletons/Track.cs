namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>One layer of motion, which fades from the pose it last showed into its current clip.</summary>
internal sealed class Track(int valueCount)
{
    private readonly float[] values = new float[valueCount];
    private readonly float[] weights = new float[valueCount];
    private readonly float[] leftValues = new float[valueCount];
    private readonly float[] leftWeights = new float[valueCount];
    private bool shown;
    private bool mixes;

    public TrackEntry? Entry { get; private set; }

    /// <summary>Leaves it as a new track: with nothing, and nothing to fade from.</summary>
    /// <returns>The entry that it played.</returns>
    public TrackEntry? Clear()
    {
        var left = Entry;
        Array.Clear(values);
        Array.Clear(weights);
        (Entry, shown, mixes) = (null, false, false);
        return left;
    }

    /// <returns>The entry that it played before.</returns>
    public TrackEntry? Start(TrackEntry entry)
    {
        var left = Entry;
        values.CopyTo(leftValues, 0);
        weights.CopyTo(leftWeights, 0);
        (Entry, mixes) = (entry, shown);
        return left;
    }

    /// <summary>Lays this track over a pose; what no clip moves shows through.</summary>
    public void Apply(Pose pose)
    {
        if (Entry is null)
            return;

        Array.Clear(weights);
        foreach (var (index, motion) in Entry.Clip.Motions)
            (values[index], weights[index]) = (motion.At(Entry.ClipTime), 1);

        float mix = mixes ? Entry.Mix : 1;
        for (int i = 0; i < values.Length; i++)
        {
            if (mix < 1)
                MixIn(pose, i, mix);
            if (weights[i] > 0)
                pose.Values[i] = pose.Blend(i, pose.Values[i], values[i], weights[i]);
        }
        shown |= Entry.Clip != SkeletonClip.Empty;
    }

    private void MixIn(Pose pose, int index, float mix)
    {
        if (pose.IsChoice(index))
            return;
        if (leftWeights[index] > 0)
            values[index] = weights[index] > 0 ? pose.Blend(index, leftValues[index], values[index], mix) : leftValues[index];
        weights[index] = float.Lerp(leftWeights[index], weights[index], mix);
    }
}
