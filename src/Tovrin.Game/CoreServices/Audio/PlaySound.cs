using Tovrin.Game.CoreServices.Settings;
using Clip = Tovrin.Engine.Audio.Sound;

namespace Tovrin.Game.CoreServices.Audio;

/// <summary>A list of sounds that are played by index and obey the sound switch.</summary>
public sealed partial class PlaySound : Component
{
    /// <summary>The folder of the data folder in which the player may put sounds of their own.</summary>
    public const string UserFolder = "UserSounds";

    public Sound[] Sounds = [];
    public float MultiplyVolume = 1;

    /// <summary>Whether a sound that interrupts another fades in over four frames.</summary>
    public bool StartFade = true;

    private Speaker? shared;
    private Routine destroyCoroutine;

    /// <summary>The speaker of the sounds that have none of their own; one is made when content names none.</summary>
    public Speaker AS
    {
        get => shared ??= Entity.Add(new Speaker { Mute = !SettingsController.SoundsOn });
        set => shared = value;
    }

    /// <summary>Loads the first of the player's own Ogg files whose name starts as given.</summary>
    public static Clip? GetAudioClip(string name)
    {
        Log.Info(Application.DataFolder);
        var folder = new DirectoryInfo(Path.Join(Application.DataFolder, UserFolder));
        var file = (folder.Exists ? folder.GetFiles("*" + Clip.Extension) : [])
            .Where(file => file.Name.StartsWith(name, StringComparison.Ordinal))
            .MinBy(file => file.Name, StringComparer.Ordinal);
        if (file == null)
            return null;
        Log.Info($"{file.Length}");
        return Clip.Load(new ContentFile(file.Name, file.FullName));
    }

    public void PlaySoundNimber(int index) => PlaySoundNimber(index, false);

    public void PlaySoundNimber(int index, bool destroyAfterPlay)
    {
        if (index >= Sounds.Length)
        {
            Log.Error("ERROR PlaySoundNimber_Lenght");
            if (destroyAfterPlay)
                Entity.Destroy();
            return;
        }

        var sound = Sounds[index];
        if (sound.AC == null)
            Log.Error($"ERROR PlaySoundNimber_Null_AC{(sound.SelfAS != null ? '\n' : ' ')}{Entity.Name}");
        Play(sound, sound.SelfAS ?? AS);
        if (destroyAfterPlay && !destroyCoroutine.IsRunning)
            destroyCoroutine = Run(After((sound.AC?.Length ?? 0) / sound.Pich, Entity.Destroy, realTime: true));
    }

    public void StopSound(int index)
    {
        if (index >= Sounds.Length)
        {
            Log.Error("ERROR StopSoundNimber_Lenght");
            return;
        }

        // A cross-fade under way would start the clip again.
        Sounds[index].IEnumeratorFade.Stop();
        (Sounds[index].SelfAS ?? shared)?.Stop();
    }

    public void CheckSoundOn()
    {
        foreach (var sound in Sounds)
            sound.SelfAS?.Mute = !SettingsController.SoundsOn;
        shared?.Mute = !SettingsController.SoundsOn;
    }

    protected override void OnStart()
    {
        WhileAlive(SettingsController.SoundsOffEvent, CheckSoundOn);
        WhileAlive(SettingsController.SoundsOnEvent, CheckSoundOn);
        CheckSoundOn();
    }

    private void Play(Sound sound, Speaker speaker)
    {
        // A sound can be asked for before this player has started, and must not slip past the switch.
        CheckSoundOn();
        sound.IEnumeratorFade.Stop();
        speaker.Enabled = true;
        speaker.Loop = sound.Loop;
        speaker.Pitch = sound.Pich;

        var volume = sound.Volume * MultiplyVolume;
        if (speaker.IsPlaying && StartFade && !sound.Fade)
            sound.IEnumeratorFade = Run(speaker.CrossFade(sound.AC, volume));
        else
            speaker.Play(sound.AC, volume);
        if (sound.Fade)
            sound.IEnumeratorFade = Run(speaker.FadeOut(sound.FadeSpeed));
    }
}
