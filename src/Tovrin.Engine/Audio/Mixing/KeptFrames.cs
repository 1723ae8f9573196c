/*
 * Serves a sound from one array of interleaved half-precision samples, which Decode fills by
 * running a StreamedFrames over the whole clip.
 */
namespace Tovrin.Engine.Audio.Mixing;

/// <summary>Reads a short sound from samples that were decoded once and are shared by all its playbacks.</summary>
internal sealed class KeptFrames(Half[] samples, int channels, long first) : IFrames
{
    /// <summary>
    /// Counts samples, not frames: starting at frame 100 of a stereo sound gives index 200.
    /// </summary>
    private long index = first * channels;

    public static Half[] Decode(Sound clip)
    {
        using var stream = new StreamedFrames(clip, 0);
        var samples = new Half[clip.Frames * clip.Channels];
        // In mono both targets are the same element; in stereo the second is i + 1.
        for (var i = 0; i < samples.Length && stream.Read(out var frame); i += clip.Channels)
            (samples[i], samples[i + clip.Channels - 1]) = ((Half)frame.X, (Half)frame.Y);
        return samples;
    }

    public bool Read(out Vector2 frame)
    {
        frame = default;
        if (index >= samples.Length)
            return false;
        frame = new Vector2((float)samples[index], (float)samples[index + channels - 1]);
        index += channels;
        return true;
    }

    public void Rewind() => index = 0;
}
