using Tovrin.Game.Castle.Dungeon;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Analytics;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Castle;

/// <summary>Sofia's rats event: while a rats level may be played she is away, and the dungeon door knocks.</summary>
public sealed partial class CastleController
{
    /// <summary>In stored coin units: the player sees and pays five times as much.</summary>
    public const int RatsDoorPrice = 50;

    /// <summary>0 before the frog's hint, 1 after it, 2 once the free unlock was offered, 3 once the cellar was entered.</summary>
    public const string RatsTutorKey = "RatsTutorState";

    private const string EventKey = "sofiaEventActive";
    private const string DoorKey = "sofiaEventDoorUnlocked";
    private const string DoorSource = "Rats_Door";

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

    private static DungeonDoor? Door => CastleUpgradeController.Get?.ratsDungeonDoor;

    /// <summary>Each castle visit asks the catalogue again whether a rats level is due.</summary>
    public static void OpenRatsEventIfDue() => isSofiaEventActive = LevelsController.Get.NextLevelIsAvail(LevelType.RATS);

    public static void SetSofiaRetsEventActiveStatic(bool active) => isSofiaEventActive = active;

    public static void SetSofiaRatsEventActive(bool active)
    {
        isSofiaEventActive = active;
        Log.Info($"<color=magenta> Sofi leave castle event active [{active}] </color>");
        RefreshSofiaRatsEvent();
    }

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

    public static void RefreshSofiaRatsEvent()
    {
        if (Get?.princess2_OnRatsEventButton is { } button)
            button.SetActive(isSofiaEventActive && PrincessesDataController.m_princesses.Any(record => record.princessType == PrincessData.EPrincessType.Sofia));
        Door?.DoorSetState(!isSofiaEventActive ? DungeonDoor.EDoorState.Locked
            : isSofiaEventDoorUnlocked ? DungeonDoor.EDoorState.Unlocked
            : DungeonDoor.EDoorState.AtEventAnimation);
    }

    /// <summary>The coin button of the locked door's panel, or, with <paramref name="ad"/>, its ad button's reward.</summary>
    public static void UnlockDungeonDoor(bool ad)
    {
        if (ad)
        {
            OnWatchADForDungeonDoor();
            AnalyticController.Get.EnterRat(ERatGameState.Entered, 0);
            return;
        }

        // The price as shown is enough: a player with exactly that much may pay it.
        if (ResourcesController.Get.GetResource(ResourceType.COIN) < RatsDoorPrice)
        {
            EventsController.GoToStore.Raise(GoToStoreReason.COINS);
            return;
        }
        ResourcesController.Get.AddResource(ResourceType.COIN, -RatsDoorPrice, free: true, DoorSource);
        Door?.unlockPanel?.Hide();
        isSofiaEventDoorUnlocked = true;
        RefreshSofiaRatsEvent();
        AnalyticController.Get.EnterRat(ERatGameState.Entered, RatsDoorPrice);
    }

    public static void OnWatchADForDungeonDoor()
    {
        isSofiaEventDoorUnlocked = true;
        Door?.unlockPanel?.Hide();
        RefreshSofiaRatsEvent();
    }

    /// <summary>
    /// The castle's free unlock, offered at the door until the cellar is first entered. It is the castle's own: the
    /// first offer after a level stays free too, for that is a lesson of its own.
    /// </summary>
    public static void TutorUnlockDungeonDoor()
    {
        Door?.tutorUnlockPanel?.Hide();
        isSofiaEventDoorUnlocked = true;
        RefreshSofiaRatsEvent();
    }
}
