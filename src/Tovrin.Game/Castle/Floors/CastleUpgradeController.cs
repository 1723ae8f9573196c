namespace Tovrin.Game.Castle.Floors;

/// <summary>Unlocks the castle's floors and times their upgrades. The countdown runs in every scene.</summary>
public sealed class CastleUpgradeController : Singleton<CastleUpgradeController>
{
    private const int FloorCount = 4;
    private const int UnlockableNumbers = 100;
    private const int OliviasFloor = 1;

    public static readonly List<FloorData> floordsData =
        [.. Enumerable.Range(0, FloorCount).Select(floor => new FloorData(floor))];
    public static readonly Signal UpgradeFloorEvent = new();
    public static readonly Signal UpgradeFloorDoneEvent = new();

    private static float upgrMultiply;

    public float upgradeMultiply = 1;

    /// <param name="deltaTime">Seconds to count down; 0 stands for this frame's.</param>
    public static void UpdateLogic(float deltaTime)
    {
        var seconds = (deltaTime == 0 ? Time.Delta : deltaTime) * (upgrMultiply == 0 ? 1 : upgrMultiply);
        foreach (var floor in floordsData)
        {
            if (!floor.isUpgradeProcess)
                continue;
            if (floor.upgradeEstimate > 0)
            {
                floor.upgradeEstimate -= seconds;
                continue;
            }
            floor.DoneUpgrade();
            Get?.UpgradeFloorDone(floor.floorIndex);
        }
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

    public static int GetFloorUpgradeIndex(int floor) => new FloorData(floor).upgradeIndex;

    public void UpgradeFloor(int index)
    {
        var floor = floordsData[index];
        if (floor.isUpgradeProcess)
        {
            Log.Info($"Floor {index}, is under upgrade already");
        }
        else if (!floor.IsAtLastLevel)
        {
            floor.StartUpgrade();
            UpgradeFloorEvent.Raise();
        }
    }

    public void UpgradeFloorDone(int index)
    {
        Log.Info($"Upgrade floor: {index}");
        UpgradeFloorDoneEvent.Raise();
    }

    public void OfflineTime(float offlineDeltaTime)
    {
        Log.Info($"Upgrade offline time for:{offlineDeltaTime} seconds");
        UpdateLogic(offlineDeltaTime);
    }

    protected override void OnCreate() => OfflineTimeController.AddOfflineSubscriber(OfflineTime);

    protected override void OnDestroy() => OfflineTimeController.RemoveOfflineSubscribers(OfflineTime);

    protected override void OnFrame()
    {
        upgrMultiply = upgradeMultiply;
        if (Keys.WentDown(Key.F))
            Log.Info(EquipementController.GetSkynByName(EquipementController.OliviaKey, 1));
        if (Keys.WentDown(Key.U))
            UpgradeFloor(OliviasFloor);
        if (Keys.WentDown(Key.J) && floordsData[OliviasFloor] is { IsAtLastLevel: false } floor)
        {
            floor.upgradeEstimate = 0;
            floor.DoneUpgrade();
        }
    }
}
