/*
 * Copies the stored citizen count and the level derived from it into the screen's labels.
 * VillageController calls ShowCitizens whenever the count is set and RefreshUI when the level
 * rises, so the level labels wait for a rise or for OnStart.
 */
using System.Globalization;
using EResourceType = Tovrin.Game.Castle.Map.ResourceItem.EResourceType;

namespace Tovrin.Game.Castle.Map.Village;

/// <summary>The village screen's counters: the stock, the citizens and the village level.</summary>
public sealed class VillageUI : Component
{
    public static VillageUI? get { get => Live(ref field); private set; }

    public List<Label> citizensDisplayTexts = [];
    public List<Label> villageLevelTexts = [];

    public void RefreshUI()
    {
        // Read once, so that both sets of labels describe the same count; 30 citizens give level 1
        // with the default thresholds.
        var citizens = VillageController.citizensCount;
        ShowCitizens(citizens);
        var level = Alive(VillageController.get) ? VillageController.get.VillageLevel(citizens) : 0;
        foreach (var text in villageLevelTexts)
            text.SetParameter("num", level);
    }

    public void ShowCitizens(int citizens)
    {
        foreach (var text in citizensDisplayTexts)
            text.Text = citizens.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate() => get = this;

    protected override void OnStart()
    {
        foreach (var resource in Enum.GetValues<EResourceType>())
            PlayerData.GetResourceCount(resource);
        RefreshUI();
    }
}
