using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.CoreServices.Audio;

/// <summary>Asks for its scene's kind of music when it is enabled, and again after each level is loaded.</summary>
public sealed class BackgroundMusicChecker : Singleton<BackgroundMusicChecker>
{
    /// <summary>The player to make if there is none; the usual one when left out.</summary>
    public Template? backgroundMusicManager;
    public required BackgroundMusicManager.MusicType musicType;
    public float delay;

    private Routine setMusicCoroutine;

    public void SetMusic()
    {
        setMusicCoroutine.Stop();
        setMusicCoroutine = Run(After(delay, () => BackgroundMusicManager.Init(backgroundMusicManager).CurMusicType = musicType));
    }

    protected override void OnEnable()
    {
        SetMusic();
        WhileEnabled(LevelLoader.OnLoadLevel, SetMusic);
    }
}
