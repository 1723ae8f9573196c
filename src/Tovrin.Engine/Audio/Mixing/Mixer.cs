using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tovrin.Engine.Audio.Mixing;

/// <summary>Sums all playbacks into one stereo stream for a device. It never decodes on the game's thread.</summary>
public sealed class Mixer : IAudioOutput
{
    public const int Rate = 44100;

    /// <summary>Sounds up to this many seconds are decoded once and kept; longer ones are decoded as they play.</summary>
    private const float LongestKept = 6;

    private const float LimiterKnee = 0.7f;

    private readonly ConcurrentDictionary<Sound, Lazy<Half[]>> kept = [];
    private readonly ConcurrentQueue<Channel> arriving = [];
    private readonly List<Channel> channels = [];

    public void Start(Playback playback)
    {
        if (kept.TryGetValue(playback.Clip, out var samples) && samples.IsValueCreated)
            Admit(playback);
        else
            Task.Run(() => Admit(playback));
    }

    /// <summary>Fills a block with the next frames, left in X and right in Y. Call it from one thread only.</summary>
    public void Mix(Span<Vector2> block)
    {
        while (arriving.TryDequeue(out var channel))
            channels.Add(channel);

        block.Clear();
        for (var i = channels.Count - 1; i >= 0; i--)
        {
            if (channels[i].AddTo(block))
                continue;
            channels[i].Dispose();
            channels.RemoveAt(i);
        }

        foreach (ref var sample in MemoryMarshal.Cast<Vector2, float>(block))
            sample = Limited(sample);
    }

    internal void Admit(Playback playback)
    {
        var clip = playback.Clip;
        var first = (long)(playback.From * clip.Rate);
        try
        {
            IFrames frames = clip.Length > LongestKept
                ? new StreamedFrames(clip, first)
                : new KeptFrames(SamplesOf(clip), clip.Channels, first);
            arriving.Enqueue(new Channel(playback, frames));
        }
        catch (Exception fault)
        {
            Log.Error($"{clip} cannot be played: {fault.Message}");
            playback.Release();
        }
    }

    private Half[] SamplesOf(Sound clip) => kept.GetOrAdd(clip, static clip => new(() => KeptFrames.Decode(clip))).Value;

    // Many loud sounds at once bend smoothly towards full scale instead of clipping.
    private static float Limited(float sample)
    {
        var excess = MathF.Abs(sample) - LimiterKnee;
        const float headroom = 1 - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
