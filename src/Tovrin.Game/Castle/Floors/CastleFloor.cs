namespace Tovrin.Game.Castle.Floors;

/// <summary>One floor as the castle scene draws it: a look for each of its levels, its costs and its scaffolding.</summary>
public sealed class CastleFloor
{
    private const int NoCost = -999;

    public string descriptionForDevelopers = "";

    /// <summary>The refresh leaves this floor alone.</summary>
    public bool debug_skipConfigure;

    /// <summary>One look a level; the one at the floor's level is shown.</summary>
    public List<Entity> floorObjects = [];

    public List<int> upgradeCost = [];
    public Animator? floorStateAnimator;

    /// <summary>The hall that sells this floor's upgrades and its resident's things.</summary>
    public Halls.UI_HallPanel2? hallPanel;

    public FloorData? floorData;
    public RoomUnderConstruction? underConstructionObject;
    public EFloorState floorState;

    public enum EFloorState
    {
        NotInited,
        InUpgrade,
        Idle,
    }

    public int floorIndex => floorData?.floorIndex ?? -1;

    public int upgradeIndex => floorData?.upgradeIndex ?? -1;

    public bool isFullUpgrade => (floorData == null ? 0 : upgradeIndex + 1) >= floorObjects.Count;

    /// <summary>How much of the running upgrade has passed, from 0 to 1.</summary>
    public float upgradeProgress => (FloorData.MAXUPGRADEESTMIATE - (floorData?.upgradeEstimate ?? 0)) * (1 / FloorData.MAXUPGRADEESTMIATE);

    public RoomUnderConstruction? UnderConstructionObject => underConstructionObject;

    public int UpgradeCost()
    {
        var level = floorData?.upgradeIndex ?? 0;
        return level < upgradeCost.Count ? upgradeCost[level] : NoCost;
    }

    public void ChangeState(EFloorState newState)
    {
        if (newState == floorState)
            return;
        floorState = newState;
        Log.Info($"Change state for: {descriptionForDevelopers} {newState}");
        if (newState != EFloorState.NotInited)
            hallPanel?.upgradeButton.ForEach(sign => sign.BoostUpButton(newState == EFloorState.InUpgrade));
    }
}
