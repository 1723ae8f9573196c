namespace Tovrin.Game.CoreServices.Intro;

/// <summary>Plays an animated scene as one would a video: it has a clock, can be stopped, and tells when it has ended.</summary>
public sealed class FilmPlayer : Component
{
    /// <summary>Raised when the film has run out, but not when it is stopped.</summary>
    public readonly Signal<FilmPlayer> Ended = new();

    /// <summary>A scene with cameras of its own, which lasts as long as the clip of the animator at its root.</summary>
    public required Template film;

    /// <summary>What is switched off while the film takes its place.</summary>
    public Entity? replaces;

    private Animator? reel;

    public float Clock { get; private set; }

    public void Play(bool muted)
    {
        Stop();
        Clock = 0;
        replaces?.SetActive(false);
        reel = film.Instantiate<Animator>();
        reel.Play(reel.State);
        foreach (var speaker in reel.Entity.AllInChildren<Speaker>())
            speaker.Mute = muted;
    }

    public void Stop()
    {
        if (reel == null)
            return;
        reel.Entity.DestroyNow();
        reel = null;
        replaces?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (reel == null)
            return;
        Clock = reel.ClipTime;
        if (reel.IsPlaying)
            return;
        Stop();
        Ended.Raise(this);
    }
}
