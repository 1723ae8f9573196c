namespace Tovrin.Engine.Audio;

/// <summary>Plays one clip at a time, in real time whatever the time scale. It falls silent when it is disabled.</summary>
public sealed class Speaker : Component
{
    private readonly List<(Playback Playback, float Volume)> oneShots = [];
    private Playback? current;
    private bool paused;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the clip that is playing.</summary>
    public Sound? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    public float Volume { get; set { field = Maths.Clamp01(value); Steer(); } } = 1;
    public float Pitch { get; set { field = value; Steer(); } } = 1;
    public bool Loop { get; set { field = value; Steer(); } }

    /// <summary>Silences it without touching its volume or its place in the clip.</summary>
    public bool Mute { get; set { field = value; Steer(); } }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => !paused && current is { IsOver: false };

    /// <summary>Seconds into the clip, or 0 when none is under way.</summary>
    public float Position => current is { IsOver: false } ? current.Position : 0;

    /// <summary>Plays a clip to its end with no speaker, so that it outlives whatever caused it.</summary>
    public static void PlayDetached(Sound clip, float volume = 1)
    {
        var playback = Playback.Take(clip);
        playback.Volume = Maths.Clamp01(volume);
        playback.Start();
        playback.Release();
    }

    public void Play() => PlayFrom(0);

    public void PlayFrom(float seconds)
    {
        StopClip();
        paused = false;
        if (Clip == null || !IsLive)
            return;
        current = Playback.Take(Clip, Math.Clamp(seconds, 0, Clip.Length));
        Steer();
        current.Start();
    }

    /// <summary>Plays a clip once, on top of whatever else this speaker plays.</summary>
    public void PlayOnce(Sound clip, float volume = 1)
    {
        if (!IsLive)
            return;
        var playback = Playback.Take(clip);
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Playback.IsOver)
            {
                oneShots[i].Playback.Release();
                oneShots.RemoveAt(i);
            }
        }
        oneShots.Add((playback, volume));
        Steer();
        playback.Start();
    }

    public void Pause()
    {
        paused = true;
        Steer();
    }

    public void Resume()
    {
        paused = false;
        Steer();
    }

    public void Stop()
    {
        StopClip();
        foreach (var (playback, _) in oneShots)
        {
            playback.IsStopped = true;
            playback.Release();
        }
        oneShots.Clear();
        paused = false;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    internal override void OnDetach() => Stop();

    private void StopClip()
    {
        current?.IsStopped = true;
        current?.Release();
        current = null;
    }

    private void Steer()
    {
        var heard = Mute ? 0 : Volume;
        current?.Volume = heard;
        current?.Steer(Pitch, Loop, paused);
        foreach (var (playback, volume) in oneShots)
        {
            playback.Volume = heard * volume;
            playback.Steer(Pitch, loop: false, paused);
        }
    }
}
