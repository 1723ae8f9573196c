using Tovrin.Engine.Rendering.Typography;
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Castle.Map.Village;

/// <summary>A building of the village, raised state by state with resources; each upgrade takes its time.</summary>
public sealed class VillageBuilding : Component, IClickHandler
{
    public static readonly List<VillageBuilding> all = [];

    private const float LabelGap = 0.3f;

    public int buildingStateIndex = -1;
    public int skinThemeIndex;
    public List<SkinByProgress> skins = [];
    public Sprite? m_renderer;
    public float buildingUpgradeProgress;
    public bool isInUpgradeProcess;
    public List<BuildingStateInfo> buildingStates = [];

    /// <summary>The building's name in the village's texts.</summary>
    public Term title;

    /// <summary>The "lvl" label above the building.</summary>
    public WorldText? label;

    public RandomPlaySound? finishedSound;

    public BuildingStateInfo? currentState => buildingStateIndex < 1 ? null : buildingStates.ElementAtOrDefault(buildingStateIndex);

    /// <summary>The state that the next upgrade leads to; none in the last state.</summary>
    public BuildingStateInfo? nextState => buildingStates.ElementAtOrDefault(buildingStateIndex + 1);

    private string ProgressKey => Entity.Name + "_bup";
    private string StateKey => Entity.Name + "_bsi";

    public bool IsUpgradeAllowed()
    {
        if (nextState is not { } next)
            return false;
        foreach (var need in next.requiredResources)
        {
            if (PlayerData.GetResourceCount(need.itemType) < need.count)
            {
                Log.Info($"Not enough resource {need.itemType}");
                return false;
            }
        }
        if (VillageController.villageLevel < next.villageLevelRequired)
        {
            Log.Info($"Vaillage level not high enough for ugrade {Entity.Name}, need=> {next.villageLevelRequired}");
            return false;
        }
        return true;
    }

    /// <summary>Pays for the next state and starts building it, from the progress made so far.</summary>
    /// <remarks>Refused during an upgrade, which is paid already, and in the last state, which has nothing to build.</remarks>
    public bool UpgradeBuilding(bool spendResources)
    {
        if (isInUpgradeProcess || nextState is not { } next)
            return false;
        if (spendResources)
        {
            foreach (var need in next.requiredResources)
                PlayerData.IncrementResourceCount(need.itemType, -need.count);
        }
        isInUpgradeProcess = true;
        return true;
    }

    public void OnBuildingUpgraded()
    {
        (isInUpgradeProcess, buildingUpgradeProgress) = (false, 0);
        buildingStateIndex++;
        UpgradeVillageByState();
        RefreshVisual();
        finishedSound?.RandomPlay();
        VillagePanel.Get?.Refresh();
    }

    public void RefreshVisual()
    {
        if (buildingStateIndex == -1 || m_renderer == null)
            return;
        if (skins.ElementAtOrDefault(skinThemeIndex)?.skinsByProgress.ElementAtOrDefault(buildingStateIndex) is { } picture)
            m_renderer.Picture = picture;
        if (label == null)
            return;
        label.Text = new Term("Village/lvl").Translate([("num", buildingStateIndex)]);
        label.Entity.Position = Entity.Position + new Vector2(0, m_renderer.Bounds.Height + LabelGap);
    }

    public void UpgradeVillageByState()
    {
        if (currentState is not { } state)
            return;
        VillageController.citizensCount += state.onCompleteCitizens;
        if (Alive(VillageController.get))
            VillageController.get.citizensPerHour = all.Sum(building => building.currentState?.citizenPerHour ?? 0);
    }

    public void OnClick(PointerEvent pointer) => VillagePanel.Get?.Open(this);

    protected override void OnCreate()
    {
        all.Add(this);
        buildingUpgradeProgress = Store.GetFloat(ProgressKey);
        buildingStateIndex = Store.GetInt(StateKey);

        // Progress is only ever stored for a paid upgrade, so one under way carries on after a restart.
        isInUpgradeProcess = buildingUpgradeProgress > 0 && nextState != null;
    }

    protected override void OnStart() => RefreshVisual();

    protected override void OnFrame()
    {
        if (!isInUpgradeProcess || nextState is not { } next)
            return;
        buildingUpgradeProgress += Time.Delta / next.upgradeTimeMinutes;
        if (buildingUpgradeProgress >= 1)
            OnBuildingUpgraded();
    }

    protected override void OnDestroy()
    {
        Store.SetFloat(ProgressKey, buildingUpgradeProgress);
        Store.SetInt(StateKey, buildingStateIndex);
        all.Remove(this);
    }
}
