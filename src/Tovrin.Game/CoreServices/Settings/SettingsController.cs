namespace Tovrin.Game.CoreServices.Settings;

/// <summary>The player's switches. Each change is stored at once and announced by a pair of on and off events.</summary>
public sealed class SettingsController : CoreSingleton<SettingsController>, ICore
{
    private const string SoundsOffKey = "SoundsOff";
    private const string MusicOffKey = "MusicOff";
    private const string NotificationsOffKey = "NotificationsOff";
    private const string VibrationOffKey = "VibrationOff";
    private const string DungeonOnKey = "DungeonOn";

    public static readonly Signal SoundsOnEvent = new(), SoundsOffEvent = new();
    public static readonly Signal MusicOnEvent = new(), MusicOffEvent = new();
    public static readonly Signal NotificationsOnEvent = new(), NotofocationsOffEvent = new();
    public static readonly Signal DungeonOnEvent = new(), DungeonOffEvent = new();

    private static bool soundsOn = true;
    private static bool musicOn = true;
    private static bool adsSoundOn = true;
    private static bool notificationsOn = true;
    private static bool vibrationOn = true;
    private static bool dungeonOn;

    /// <summary>Whether effects are heard: the player wants them, and no advertisement is playing.</summary>
    public static bool SoundsOn
    {
        get => soundsOn && adsSoundOn;
        set
        {
            soundsOn = value;
            Save(SoundsOffKey, !value);
            AnnounceSounds();
        }
    }

    public static bool MusicOn
    {
        get => musicOn && adsSoundOn;
        set
        {
            musicOn = value;
            Save(MusicOffKey, !value);
            AnnounceMusic();
        }
    }

    /// <summary>Cleared to silence the game for a while without touching the player's stored switches.</summary>
    public static bool AdsSoundOn
    {
        get => adsSoundOn;
        set
        {
            adsSoundOn = value;
            AnnounceSounds();
            AnnounceMusic();
        }
    }

    public static bool NotificationsOn
    {
        get => notificationsOn;
        set
        {
            notificationsOn = value;
            Save(NotificationsOffKey, !value);
            (value ? NotificationsOnEvent : NotofocationsOffEvent).Raise();
        }
    }

    /// <summary>Stays off whatever is asked: there is nothing to vibrate.</summary>
    public static bool VibrationOn
    {
        get => vibrationOn;
        set
        {
            vibrationOn = false;
            Store.SetInt(VibrationOffKey, 0);
        }
    }

    public static bool DungeonOn
    {
        get => dungeonOn;
        set
        {
            dungeonOn = value;
            Save(DungeonOnKey, value);
            (value ? DungeonOnEvent : DungeonOffEvent).Raise();
        }
    }

    public float MaxTimeForInit => 0.5f;

    /// <summary>The game's one haptic request, which goes unanswered while vibration is off for good.</summary>
    public static void VibrationImpact(VibrationKind kind)
    {
    }

    public void Init()
    {
        soundsOn = !IsSet(SoundsOffKey);
        musicOn = !IsSet(MusicOffKey);
        notificationsOn = !IsSet(NotificationsOffKey);
        dungeonOn = IsSet(DungeonOnKey);
        vibrationOn = false;
        FinishInit();

        // Players that started before this stage went by the defaults, and would stay audible against the stored switches.
        AnnounceSounds();
        AnnounceMusic();
    }

    private static bool IsSet(string key) => Store.GetInt(key) == 1;

    private static void Save(string key, bool set)
    {
        Store.SetInt(key, set ? 1 : 0);
        Store.Flush();
    }

    private static void AnnounceSounds() => (SoundsOn ? SoundsOnEvent : SoundsOffEvent).Raise();

    private static void AnnounceMusic() => (MusicOn ? MusicOnEvent : MusicOffEvent).Raise();
}
