namespace Tovrin.Engine.Audio;

/// <summary>
/// One playing of a sound: the game's thread steers it and keeps its time, the output's thread only reads it. Its object
/// is kept and used again once both the speaker and the output have let go of it.
/// </summary>
public sealed class Playback
{
    // As many as a busy level plays at once, such as a reaction of liquids with its splashes, rocks and fire.
    private const int SparePlaybacks = 32;

    // Filled from both threads, taken from on the game's.
    private static readonly Stack<Playback> idle = new(Enumerable.Range(0, SparePlaybacks).Select(_ => new Playback()));

    private double position;
    private double positionTime;
    private int holders;

    private Playback() => Clip = null!;

    public Sound Clip { get; private set; }

    /// <summary>The second of the clip at which it starts.</summary>
    public float From { get; private set; }

    public float Volume { get; internal set; }
    public float Pitch { get; private set; }
    public bool Loop { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsStopped { get; internal set; }

    internal bool IsOver => !Loop && Travelled >= Clip.Length;
    internal float Position => (float)(Travelled % Clip.Length);

    private double Travelled => position + (IsPaused ? 0 : (Time.RealElapsed - positionTime) * Pitch);

    /// <summary>A playback from the start or from a second into the clip, held by the game's side until it lets go.</summary>
    internal static Playback Take(Sound clip, float from = 0)
    {
        Playback? kept;
        lock (idle)
            idle.TryPop(out kept);
        var playback = kept ?? new Playback();
        (playback.Clip, playback.From, playback.position, playback.positionTime) = (clip, from, from, Time.RealElapsed);
        (playback.Volume, playback.Pitch, playback.Loop, playback.IsPaused, playback.IsStopped) = (1, 1, false, false, false);
        playback.holders = 1;
        return playback;
    }

    /// <summary>
    /// Lets go of it: the game's side once it no longer steers it, the output once it no longer reads it. The last to let
    /// go puts it back for another sound.
    /// </summary>
    public void Release()
    {
        if (Interlocked.Decrement(ref holders) != 0)
            return;
        lock (idle)
            idle.Push(this);
    }

    internal void Steer(float pitch, bool loop, bool paused)
    {
        if (IsOver)
            return;
        (position, positionTime) = (Travelled % Clip.Length, Time.RealElapsed);
        (Pitch, Loop, IsPaused) = (Math.Max(0, pitch), loop, paused);
    }

    internal void Start()
    {
        if (Application.Options.Audio is not { } output)
            return;
        HandOver();
        output.Start(this);
    }

    /// <summary>Counts the output among its holders, before it is handed to it.</summary>
    internal void HandOver() => Interlocked.Increment(ref holders);
}
