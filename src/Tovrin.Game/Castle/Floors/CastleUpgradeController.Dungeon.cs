/*
 * Decides what a press on the dungeon door does from the event flag, the unlock flag and the
 * stored tutorial state, in that order. With no event it stops early; otherwise it loads a rats
 * level or asks for a free or paid unlock, then raises DungeonDoorPressedEvent, which ends the
 * frog's hint.
 */
using Tovrin.Game.Castle.Dungeon;
using Tovrin.Game.CoreServices.Flow;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Castle.Floors;

// The dungeon door's press: it goes down to the rats while the door is open, or asks for the door to be opened.
public sealed partial class CastleUpgradeController
{
    private const float EnterPause = 0.2f;

    public static readonly Signal DungeonDoorPressedEvent = new();

    public DungeonDoor? ratsDungeonDoor;

    public enum ERatEnter { Try, Entered }

    public static void EnterRatDungeonEvent(ERatEnter state) =>
        Log.Info($"<color=green> Rats_Social_Event = :Enter_State_{state}</color>");

    public void EnterRatsDungeon()
    {
        Log.Info($"Try enter rats dungeon");
        EnterRatDungeonEvent(ERatEnter.Try);
        if (!CastleController.isSofiaEventActive)
        {
            Log.Info($"<color=orange> Sofi event is null</color>");
            return;
        }
        if (CastleController.isSofiaEventDoorUnlocked)
        {
            // Uses up the unlock before leaving, so a later press finds the door locked until it
            // is opened again.
            CastleController.isSofiaEventDoorUnlocked = false;
            SceneLoader.Get.LoadNextLevel(LevelType.RATS);
            EnterRatDungeonEvent(ERatEnter.Entered);
        }
        else if (Store.GetInt(CastleController.RatsTutorKey) <= 2)
        {
            // States 0, 1 and 2 all end as 2, so the free offer returns at each press until the
            // state goes above 2.
            Store.SetInt(CastleController.RatsTutorKey, 2);
            Store.Flush();
            ratsDungeonDoor?.tutorUnlockPanel?.Show();
        }
        else
        {
            ratsDungeonDoor?.unlockPanel?.Show();
        }
        DungeonDoorPressedEvent.Raise();
    }

    public IEnumerable<Wait> IEOpenDoorAndGoDungeon()
    {
        // A door that is missing or already open gives 0, leaving just the 0.2 second pause; a 1.5
        // second clip makes the wait 1.7.
        var opening = ratsDungeonDoor?.DoorSetState(DungeonDoor.EDoorState.Unlocked) ?? 0;
        yield return Wait.Seconds(opening + EnterPause);
    }
}
