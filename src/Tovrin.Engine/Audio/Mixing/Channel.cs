namespace Tovrin.Engine.Audio.Mixing;

/// <summary>A playback inside the mixer: resamples it for its pitch, and ramps its volume so that no change clicks.</summary>
internal sealed class Channel(Playback playback, IFrames frames) : IDisposable
{
    private const float RampSeconds = 0.008f;
    private const float RampStep = 1 / (RampSeconds * Mixer.Rate);

    // A sound that starts at its beginning keeps its attack; one entered midway fades in.
    private float gain = playback is { From: 0, Loop: false, IsStopped: false } ? playback.Volume : 0;
    private Vector2 previous, next;
    private float between = 2;

    /// <summary>Adds its next frames to the block, and tells whether it has more.</summary>
    public bool AddTo(Span<Vector2> block)
    {
        try
        {
            return Resample(block);
        }
        catch (Exception fault)
        {
            Log.Error($"{playback.Clip} broke off: {fault.Message}");
            return false;
        }
    }

    /// <summary>Closes its frames and lets go of the playback, which the game may then use for another sound.</summary>
    public void Dispose()
    {
        (frames as IDisposable)?.Dispose();
        playback.Release();
    }

    private bool Resample(Span<Vector2> block)
    {
        var stopped = playback.IsStopped;
        var halting = stopped || playback.IsPaused;
        var target = halting ? 0 : playback.Volume;
        var step = playback.Pitch * ((float)playback.Clip.Rate / Mixer.Rate);
        foreach (ref var frame in block)
        {
            gain = Maths.MoveTowards(gain, target, RampStep);
            if (halting && gain == 0)
                return !stopped;
            for (; between >= 1; between--)
            {
                previous = next;
                if (!frames.Read(out next) && !(playback.Loop && ReadFromStart()))
                    return false;
            }
            frame += gain * Vector2.Lerp(previous, next, between);
            between += step;
        }
        return true;
    }

    private bool ReadFromStart()
    {
        frames.Rewind();
        return frames.Read(out next);
    }
}
