namespace Tovrin.Game.Castle.Map.Village;

/// <summary>Counts the village's citizens, whose number gives the village a level that later buildings require.</summary>
public sealed class VillageController : Component
{
    private const string CitizensKey = "village_citizens";

    public static VillageController? get;

    public float citizensPerHour = 1;
    public int startCitizensCount = 17;
    public List<int> villageLevelByCitizens = [30, 50, 100, 150, 200];

    public static int citizensCount
    {
        get => Store.GetInt(CitizensKey);
        set
        {
            var rises = Alive(get) && get.VillageLevel(value) > get.VillageLevel(Store.GetInt(CitizensKey));

            // Stored first, so that the screen that the rise refreshes reads the new count.
            Store.SetInt(CitizensKey, value);
            if (rises)
                get!.OnVillageLevelRise(get.VillageLevel(value));
            VillageUI.get?.ShowCitizens(value);
        }
    }

    public static int villageLevel => Alive(get) ? get.VillageLevel(citizensCount) : 0;

    /// <summary>The place of the first threshold above the count; past them all, one more than their number.</summary>
    /// <remarks>So the last threshold skips a level, as the village has always counted.</remarks>
    public int VillageLevel(int citizens)
    {
        var index = villageLevelByCitizens.FindIndex(threshold => threshold > citizens);
        return index >= 0 ? index : villageLevelByCitizens.Count + 1;
    }

    public void OnVillageLevelRise(int newLevel)
    {
        Log.Info($"Village rise to new level: {newLevel}");
        VillageUI.get?.RefreshUI();
    }

    protected override void OnCreate() => KeepOnlyOne(ref get);

    protected override void OnStart()
    {
        if (get == this && citizensCount == 0)
            citizensCount = startCitizensCount;
    }
}
