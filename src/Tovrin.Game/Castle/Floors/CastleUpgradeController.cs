using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;

namespace Tovrin.Game.Castle.Floors;

/// <summary>Unlocks the castle's floors and times their upgrades. The countdown runs in every scene.</summary>
public sealed partial class CastleUpgradeController : Singleton<CastleUpgradeController>, IChecked
{
    private const int FloorCount = 4;
    private const int UnlockableNumbers = 100;
    private const int OliviasFloor = 1;

    public static readonly List<FloorData> floordsData =
        [.. Enumerable.Range(0, FloorCount).Select(floor => new FloorData(floor))];
    public static readonly Signal UpgradeFloorEvent = new();
    public static readonly Signal UpgradeFloorDoneEvent = new();

    private static float upgrMultiply;

    /// <summary>The floors as the scene draws them, from the knight's up.</summary>
    public List<CastleFloor> floors = [];

    public float upgradeMultiply = 1;
    public List<FloorData> debugFloorsData = [];

    /// <summary>The last time left that was written.</summary>
    public string upgradeTimer = "";

    private static CastleUpgradeController? InCastle => SceneLoader.Get.CurSceneType == SceneType.CASTLE ? Get : null;

    /// <param name="deltaTime">Seconds to count down; 0 stands for this frame's.</param>
    public static void UpdateLogic(float deltaTime)
    {
        var seconds = deltaTime == 0 ? Time.Delta : deltaTime;
        for (var i = 0; i < floordsData.Count; i++)
        {
            var floor = floordsData[i];
            if (!floor.isUpgradeProcess)
                continue;
            if (upgrMultiply == 0)
                upgrMultiply = 1;
            if (floor.upgradeEstimate > 0)
            {
                floor.upgradeEstimate -= seconds * upgrMultiply;
                continue;
            }
            floor.DoneUpgrade();
            InCastle?.UpgradeFloorDone(i);
        }
        if (InCastle is not { } castle)
            return;
        if (Keys.WentDown(Key.P))
        {
            Log.Info("REFRESH CASTLE DEBUG");
            castle.RefreshCastle();
        }
        castle.UpdateHallTimer();
    }

    public static void UnlockNextFloor()
    {
        Log.Info("<color=magenta>UNLOCK NEXT FLOOR </color>");
        var floors = Enumerable.Range(0, UnlockableNumbers).Select(number => new FloorData(number));
        if (floors.FirstOrDefault(floor => !floor.WasEverUnlocked) is not { } next)
            return;
        Log.Info($"Floor unlocked: {next.floorIndex}");
        next.isUnlocked = true;
    }

    /// <summary>
    /// A floor may rise as far as it has looks, and at each level its resident holds what the configuration gives for it;
    /// a configuration with fewer capacities stops every floor at its last.
    /// </summary>
    public void Check(ContentCheck check)
    {
        var capacities = GlobalConfigs.Get.floorCapacityByUpgrade.Count;
        for (var i = 0; i < floors.Count; i++)
        {
            var levels = floors[i].floorObjects.Count;
            check.Require(levels <= capacities, nameof(floors),
                $"floor {i} has {levels} levels, and floorCapacityByUpgrade gives a capacity for only {capacities}");
        }
    }

    public static int GetFloorUpgradeIndex(int floor) => new FloorData(floor).upgradeIndex;

    public int GetFloorUpgradesCount(int floor) => floors[floor].floorObjects.Count;

    public int GetFloorUpgradeCost(int index) => floors[index].UpgradeCost();

    public int GetFloorUpgradeCost(CastleFloor floor) => floor.UpgradeCost();

    public void UpgradeFloor(int index)
    {
        var floor = floordsData[index];
        if (floor.isUpgradeProcess)
        {
            Log.Info($"Floor {index}, is under upgrade already");
            return;
        }
        if (floor.upgradeIndex + 1 >= floors[index].floorObjects.Count || floor.IsAtLastLevel)
            return;
        foreach (var shown in FloorsShowing(index))
            shown.underConstructionObject?.Close(false);
        floor.StartUpgrade();
        UpgradeFloorEvent.Raise();
        RefreshCastle();
    }

    /// <summary>Shows in the castle that a floor has risen a level: its resident is glad, and the scaffolding lifts.</summary>
    public void UpgradeFloorDone(int index)
    {
        if (index != 0 && index < Princess.all.Count && Princess.all[index] is { } resident)
        {
            Log.Info($"Make princess happy at index:{index}");
            var happy = resident.m_creatureAnimator?.happy;
            resident.StopCharacter(happy?.Duration ?? 0);
            resident.m_creatureAnimator?.PlayAnimation(happy, loop: false, force: true, 0.1f);
        }
        Log.Info($"Upgrade floor: {index}");
        foreach (var shown in FloorsShowing(index))
        {
            shown.underConstructionObject?.Open();
            shown.floorStateAnimator?.SetTrigger("Upgrade");
        }
        RefreshCastle();
        UpgradeFloorDoneEvent.Raise();
    }

    public void OfflineTime(float offlineDeltaTime)
    {
        Log.Info($"Upgrade offline time for:{offlineDeltaTime} seconds");
        UpdateLogic(offlineDeltaTime);
        RefreshCastle();
    }

    /// <summary>Writes the time left of every floor that is being upgraded.</summary>
    public void UpdateHallTimer()
    {
        foreach (var floor in floors)
        {
            if (floor.floorData is not { isUpgradeProcess: true } data)
                continue;
            // Whole minutes and seconds, never below 0:00, in the halls as in the castle.
            upgradeTimer = data.TimerText;
            if (floor.hallPanel is not { } hall)
                continue;
            foreach (var indicator in hall.upgradeIndicators)
            {
                indicator.SetTimer(upgradeTimer);
                indicator.SetScale(floor.upgradeProgress);
            }
            if (hall.Entity.IsActive)
                hall.SetTimer(upgradeTimer);
        }
    }

    /// <summary>The floors that the scene draws with this floor's state: its own, and those of halls that sell it.</summary>
    private IEnumerable<CastleFloor> FloorsShowing(int number) =>
        floors.Where((floor, i) => (floor.floorData?.floorIndex ?? i) == number);

    protected override void OnFrame()
    {
        if (Keys.WentDown(Key.F))
            Log.Info(EquipementController.GetSkynByName(EquipementController.OliviaKey, 1));
        upgrMultiply = upgradeMultiply;
        if (Keys.WentDown(Key.U))
            UpgradeFloor(OliviasFloor);
        // A level past the last would have no cap for its resident's coins.
        if (Keys.WentDown(Key.J) && floors.ElementAtOrDefault(OliviasFloor) is { isFullUpgrade: false, floorData: { IsAtLastLevel: false } floor })
        {
            floor.upgradeEstimate = 0;
            floor.DoneUpgrade();
        }
        debugFloorsData = floordsData;
    }
}
