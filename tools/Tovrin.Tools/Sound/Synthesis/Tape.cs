/*
 * Mixes rendered voices into one buffer per channel, scaled by each stroke's gain and pan, and
 * hands out the buffers cut to where the last voice ends.
 */
namespace Tovrin.Tools.Sound.Synthesis;

/// <summary>One or two channels that grow as voices are mixed onto them.</summary>
public sealed class Tape(int channelCount)
{
    private readonly float[][] channels = [.. Enumerable.Repeat(Array.Empty<float>(), channelCount)];
    private int length;

    public float[][] Channels => [.. channels.Select(channel => channel[..length])];

    public void Add(float[] voice, Stroke stroke)
    {
        var start = Waveform.Samples(stroke.Start);
        length = Math.Max(length, start + voice.Length);
        for (var side = 0; side < channels.Length; side++)
        {
            if (channels[side].Length < length)
                Array.Resize(ref channels[side], 2 * length);
            // Pan 0 gives both sides 1; pan 1 gives side 0 nothing and side 1 the root of 2, so
            // the two squares add up to 2 at every pan.
            var share = channels.Length == 1 ? 1 : Math.Sqrt(1 + Math.Clamp(side == 0 ? -stroke.Pan : stroke.Pan, -1, 1));
            var gain = (float)(Waveform.FromDecibels(stroke.Gain) * share);
            for (var i = 0; i < voice.Length; i++)
                channels[side][start + i] += gain * voice[i];
        }
    }
}
