namespace Tovrin.Engine.Audio;

/// <summary>Whatever makes sounds heard. The game never learns from it, and so runs the same without one.</summary>
public interface IAudioOutput
{
    /// <summary>
    /// Plays until the clip ends or the playback is stopped, following its settings as they change, and then hands it
    /// back with <see cref="Playback.Release"/>; at once if it cannot play it.
    /// </summary>
    void Start(Playback playback);
}
