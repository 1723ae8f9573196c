namespace Tovrin.Game.CoreServices.Audio;

/// <summary>Plays one of a range of sounds, picked by chance: the way in which nearly everything in the game is heard.</summary>
public sealed class RandomPlaySound : Component
{
    public int MinIndex;

    /// <summary>The last index that may be picked; a player made from <see cref="Sound"/> picks among all its variants.</summary>
    public int MaxIndex = 1;

    public bool DontFirstPlay;

    /// <summary>Short for a <see cref="playSound"/> of its own that plays these clips at this volume and pitch.</summary>
    public SoundVariants? Sound;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;

    private PlaySound? player;
    private int curInd;

    /// <summary>The player that content names, or else one made on first use, so that an unheard sound costs nothing.</summary>
    public PlaySound playSound
    {
        get => player ??= MakePlayer();
        set => player = value;
    }

    public bool IsPlaying => HasSounds && playSound.AS.IsPlaying;

    private bool HasSounds => player != null ? player.Sounds.Length > 0 : Sound != null;

    public void RandomPlay()
    {
        if (DontFirstPlay)
        {
            DontFirstPlay = false;
        }
        else if (HasSounds)
        {
            curInd = Chance.Range(MinIndex, Sound?.Clips.Count ?? MaxIndex + 1);
            playSound.PlaySoundNimber(curInd);
        }
    }

    /// <summary>Makes its player and speaker now, for a sound that comes in the middle of play.</summary>
    public void Prepare()
    {
        if (HasSounds)
            _ = playSound.AS;
    }

    public void PlayUnlessPlaying()
    {
        if (!IsPlaying)
            RandomPlay();
    }

    public void Stop()
    {
        if (HasSounds)
            playSound.StopSound(curInd);
    }

    // These clips start sharply, and a cross-fade would swallow their attack.
    private PlaySound MakePlayer() => Entity.Add(new PlaySound
    {
        Sounds = [.. (Sound?.Clips ?? []).Select(Entry)],
        StartFade = false,
    });

    private PlaySound.Sound Entry(Sound clip) => new() { AC = clip, Volume = Volume, Pich = Pitch, Loop = Loop };
}
