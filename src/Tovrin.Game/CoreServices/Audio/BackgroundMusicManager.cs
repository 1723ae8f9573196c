using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.CoreServices.Audio;

/// <summary>The one music player, which outlives scenes and fades from one kind of music to the next.</summary>
public sealed partial class BackgroundMusicManager : Singleton<BackgroundMusicManager>
{
    private const string ResourcePath = "BackgroundMusicManager";

    private static BackgroundMusicManager? instance;

    public required Speaker audioSource;
    public Music[] musics = [];
    public LevelMusic[] levelMusics = [];

    /// <summary>The share of the remaining distance that a change of volume covers in a second.</summary>
    public float changeSpeed = 2;

    private Clip curMusic;
    private MusicType curMusicType;
    private Routine SetVolumeCoroutineHandler;
    private Routine switching;

    public MusicType CurMusicType
    {
        get => curMusicType;
        set
        {
            if (value == curMusicType)
                return;
            curMusicType = value;
            SetVolumeCoroutineHandler.Stop();
            Switch(Candidates());
        }
    }

    /// <summary>Gives the player, made from the template if there is none yet.</summary>
    public static BackgroundMusicManager Init(Template? template = null) =>
        Get ?? (template ?? Resources.Load<Template>(ResourcePath)).Instantiate<BackgroundMusicManager>();

    public static void PlayMusic(Sound clip, float volume)
    {
        var player = Init();
        player.StopRoutines();
        player.audioSource.Play(clip, volume);
    }

    public void SetVolume(float volume)
    {
        SetVolumeCoroutineHandler.Stop();
        SetVolumeCoroutineHandler = Run(ChangeVolume(volume));
    }

    public void ResetVolume() => SetVolume(curMusic.volume);

    public void MusicSetPaused(bool paused)
    {
        if (paused)
            audioSource.Pause();
        else
            audioSource.Resume();
    }

    public void SetChangeSpeed(float speed) => changeSpeed = speed;

    public void CheckMusicOn() => audioSource.Mute = !SettingsController.MusicOn;

    protected override void OnCreate() => KeepOnlyOne(ref instance);

    protected override void OnEnable()
    {
        WhileEnabled(SettingsController.MusicOnEvent, CheckMusicOn);
        WhileEnabled(SettingsController.MusicOffEvent, CheckMusicOn);
        CheckMusicOn();
    }

    private List<Clip> Candidates()
    {
        var clips = musics.Where(music => music.musicType == curMusicType).Select(music => music.clip);
        if (curMusicType != MusicType.Level)
            return [.. clips];

        // The kind is chosen only once, so finding no tune before the first level is known would leave every level silent.
        var chapter = LevelsController.Get.CurLevelInfo?.LevelData.chapterName ?? LevelsManager.EChapterName.Default;
        return [.. clips, .. levelMusics.Where(music => music._chapterName == chapter).Select(music => music.clip)];
    }

    private void Switch(List<Clip> candidates)
    {
        if (candidates.Count == 0 || Chance.Pick(candidates) is not { audioClip: not null } picked)
            return;
        curMusic = picked;
        switching.Stop();
        switching = Run(audioSource.Approach(0, () => changeSpeed).Then(() => audioSource.Play(picked.audioClip, picked.volume)));
    }

    // Pulling against the fade-out of a switch would keep either from ever arriving.
    private IEnumerable<Wait> ChangeVolume(float volume)
    {
        if (switching.IsRunning)
            yield return Wait.For(switching);
        yield return Wait.For(audioSource.Approach(volume, () => changeSpeed));
    }
}
