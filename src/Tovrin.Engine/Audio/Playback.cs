namespace Tovrin.Engine.Audio;

/// <summary>One playing of a sound: the game's thread steers it and keeps its time, the output's thread only reads it.</summary>
public sealed class Playback
{
    private double position;
    private double positionTime = Time.RealElapsed;

    internal Playback(Sound clip, float from = 0) => (Clip, From, position) = (clip, from, from);

    public Sound Clip { get; }

    /// <summary>The second of the clip at which it starts.</summary>
    public float From { get; }

    public float Volume { get; internal set; } = 1;
    public float Pitch { get; private set; } = 1;
    public bool Loop { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsStopped { get; internal set; }

    internal bool IsOver => !Loop && Travelled >= Clip.Length;
    internal float Position => (float)(Travelled % Clip.Length);

    private double Travelled => position + (IsPaused ? 0 : (Time.RealElapsed - positionTime) * Pitch);

    internal void Steer(float pitch, bool loop, bool paused)
    {
        if (IsOver)
            return;
        (position, positionTime) = (Travelled % Clip.Length, Time.RealElapsed);
        (Pitch, Loop, IsPaused) = (Math.Max(0, pitch), loop, paused);
    }

    internal void Start() => Application.Options.Audio?.Start(this);
}
