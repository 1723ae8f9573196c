/*
 * Owns the live list of residents and decides who joins it. A won rescue goes from OnGameOver
 * through Welcome to one of the Unlock methods and on to Add, which makes the record, appends it
 * and saves. The level's ID in the store then marks the rescue as done, so winning that level
 * again adds nobody. PrincessesData reads and replaces the same list through m_princesses, which
 * goes through the singleton.
 */
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Movement;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Levels.Catalogue;
using static Tovrin.Game.Castle.Residents.PrincessData;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Castle.Residents;

/// <summary>Keeps the roster of rescued characters, which grows the first time that each rescue level is won.</summary>
public sealed class PrincessesDataController : CoreSingleton<PrincessesDataController>, ICore, ISaveOwner
{
    /// <summary>
    /// Limits the debug key alone; rescues are not checked against it.
    /// </summary>
    private const int ResidentSlots = 3;

    /// <summary>The residents' templates for the castle.</summary>
    public PrincessesData princessesData = new();

    private List<PrincessData> princesses = [];

    /// <summary>
    /// A load puts a new list here, so a reference kept from before it no longer shows the roster.
    /// </summary>
    public static List<PrincessData> m_princesses
    {
        get => Get.princesses;
        set => Get.princesses = value;
    }

    public float MaxTimeForInit => 0.5f;

    /// <summary>
    /// Runs again whenever the save record is read, so loading has to replace the roster and not
    /// add to it.
    /// </summary>
    public void Init()
    {
        PrincessesData.LoadData();
        FinishInit();
    }

    public void SaveData() => PrincessesData.SaveData();

    /// <summary>
    /// The type is Olivia whatever the skin. Unlike UnlockFrog, this has no check for an earlier
    /// resident: each call adds one more and opens a floor.
    /// </summary>
    public void UnlockPrincess(EPrincessSkin skin)
    {
        Add(EPrincessType.Olivia, skin, EquipementController.OliviaKey);
        CastleUpgradeController.UnlockNextFloor();
        CastleUpgradeController.Get?.RefreshCastle();
    }

    public void UnlockSofia(EPrincessSkin skin)
    {
        Add(EPrincessType.Sofia, skin, EquipementController.SofiaKey);
        CastleUpgradeController.UnlockNextFloor();
        CastleUpgradeController.Get?.RefreshCastle();
    }

    /// <summary>
    /// The roster takes one frog at most, and the frog opens no floor.
    /// </summary>
    public void UnlockFrog()
    {
        if (!princesses.Exists(record => record.princessType == EPrincessType.Frog))
            Add(EPrincessType.Frog, EPrincessSkin.Frog, EquipementController.FrogKey);
    }

    // The roster has a key of its own, but is read along with the save record so that a data reset empties it too.
    void ISaveOwner.ReadFrom(SaveInfoPS record) => Init();

    /// <summary>
    /// Nothing goes into the record, because SaveData writes the roster under its own key.
    /// </summary>
    void ISaveOwner.WriteTo(SaveInfoPS record) { }

    protected override void OnCreate() => WhileAlive(EventsController.OnGameOver, OnGameOver);

    protected override void OnFrame()
    {
        if (Keys.WentDown(Key.I) && CastleController.Get != null && princesses.Count < ResidentSlots)
            DebugPrincessInit();
    }

    /// <summary>
    /// Chooses by the count in Princess.all, while the limit in OnFrame counts the roster.
    /// </summary>
    public void DebugPrincessInit()
    {
        if (Princess.all.Count == 0)
            UnlockFrog();
        else if (Princess.all.Count == 1)
            UnlockPrincess(EPrincessSkin.Olivia);
        else
            UnlockSofia(EPrincessSkin.Sofia);
        CastleController.Get?.InitPrincesses();
        CastleMovementManager.Get?.InitFloorEntities();
        Log.Info($"Princess count: {princesses.Count}");
    }

    private void Add(EPrincessType type, EPrincessSkin skin, string name)
    {
        // The record is made before the list grows, since its name uses the current count, and the
        // save comes last so that it includes the newcomer.
        princesses.Add(PrincessesData.CreateNewPrincess(type, skin, name));
        SaveData();
    }

    private void OnGameOver(Condition condition, EGameEvent outcome)
    {
        if (condition != Condition.PRINCESS_SAVED || outcome != EGameEvent.Win
            || LevelsController.Get.CurLevelInfo is not { } level || Princess.get is not { } princess)
            return;

        if (Store.GetInt(level.ID) != 0)
        {
            Log.Info("Princess already unlock on that scene");
        }
        else
        {
            Log.Info("<color=orange>[PRINCESS] Unlock new princess on scene</color>");
            // The mark is set only after the welcome, so if that throws, the next win tries again.
            Welcome(princess.princessSkin);
            Store.SetInt(level.ID, 1);
        }
        Log.Info($"<color=gree>[PRINCESS] Princess unlocked, princess count: {princesses.Count} </color>");
    }

    /// <summary>
    /// The frog returns early and opens no floor. A princess opens two: one inside her Unlock
    /// method and one at the end here.
    /// </summary>
    private void Welcome(EPrincessSkin skin)
    {
        if (skin == EPrincessSkin.Frog)
        {
            UnlockFrog();
            return;
        }

        if (skin == EPrincessSkin.Sofia)
            UnlockSofia(skin);
        else
            UnlockPrincess(skin);

        // Two princesses open all four floors between them.
        CastleUpgradeController.UnlockNextFloor();
    }
}
