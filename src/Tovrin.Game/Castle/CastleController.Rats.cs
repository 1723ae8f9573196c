namespace Tovrin.Game.Castle;

/// <summary>Sofia's rats event: while a rats level may be played she is away, and the dungeon door knocks.</summary>
public sealed partial class CastleController
{
    /// <summary>In stored coin units: the player sees and pays five times as much.</summary>
    public const int RatsDoorPrice = 50;

    private const string EventKey = "sofiaEventActive";
    private const string DoorKey = "sofiaEventDoorUnlocked";

    public static bool isSofiaEventActive
    {
        get => Store.GetInt(EventKey) == 1;
        private set => Store.SetInt(EventKey, value ? 1 : 0);
    }

    public static bool isSofiaEventDoorUnlocked
    {
        get => Store.GetInt(DoorKey) == 1;
        set => Store.SetInt(DoorKey, value ? 1 : 0);
    }

    public static void SetSofiaRetsEventActiveStatic(bool active) => isSofiaEventActive = active;

    public static void SofiaEventDone()
    {
        Log.Info($"Sofi saved, event done");
        isSofiaEventActive = false;
    }

    public static void SofiaEventFailed()
    {
        Log.Info($"Sofia event failed, door locked");
        isSofiaEventDoorUnlocked = false;
    }
}
