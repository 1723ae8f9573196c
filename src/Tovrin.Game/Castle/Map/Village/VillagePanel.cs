/*
 * Shows one building at a time and keeps its labels, button and bar in step with its upgrade. Open
 * stores the building and calls Refresh, which redraws the panel and composes the price from Need
 * and Level; Upgrade starts the work and refreshes again. Between those calls OnFrame moves just
 * the bar and the remaining time.
 */
using System.Globalization;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Map.Village;

/// <summary>The panel of a tapped building: what its next state costs, and the button that builds it.</summary>
public sealed class VillagePanel : UI_Panel
{
    public Label? title, state, needs, time;
    public Button? upgradeButton;
    public Image? progressBar;
    public Entity? progress;
    public RandomPlaySound? refusedSound, startedSound;

    private VillageBuilding? building;

    public static VillagePanel? Get => World.FindAll<VillagePanel>(includeInactive: true).FirstOrDefault();

    public void Open(VillageBuilding tapped)
    {
        // Stored and shown first, because Refresh returns early without a building or on an
        // inactive entity.
        building = tapped;
        Show();
        Refresh();
    }

    /// <summary>The upgrade button: builds the next state when the stock and the village allow it.</summary>
    public void Upgrade()
    {
        if (building == null)
            return;
        // The short-circuit keeps UpgradeBuilding, which is told to spend the stock, from running
        // unless the upgrade is allowed; a false from either one plays the refusal.
        if (!building.IsUpgradeAllowed() || !building.UpgradeBuilding(spendResources: true))
        {
            refusedSound?.RandomPlay();
            return;
        }
        startedSound?.RandomPlay();
        Refresh();
    }

    public void Refresh()
    {
        if (building == null || !Entity.IsActive)
            return;
        title?.Term = building.title;
        state?.SetParameter("num", building.buildingStateIndex);
        // States count from 0, so a building with four states shows 3 as its last.
        state?.SetParameter("last", building.buildingStates.Count - 1);
        var next = building.nextState;
        needs?.Entity.SetActive(next != null && !building.isInUpgradeProcess);
        time?.Entity.SetActive(next != null);
        upgradeButton?.Entity.SetActive(next != null && !building.isInUpgradeProcess);
        progress?.SetActive(building.isInUpgradeProcess);
        if (next == null)
            return;
        if (needs != null)
            needs.Text = string.Join("   ", next.requiredResources.Select(Need)) + (next.villageLevelRequired > 0 ? "\n" + Level(next.villageLevelRequired) : "");
        // The remaining time is the unbuilt share of the whole: 60 minutes at progress 0.25 leave
        // 45.
        time?.SetParameter("time", UI_MapCanvas.FormatedTimer(next.upgradeTimeMinutes * (1 - building.buildingUpgradeProgress)));
        upgradeButton?.Interactable = building.IsUpgradeAllowed();
    }

    protected override void OnFrame()
    {
        if (building is { isInUpgradeProcess: true } && progressBar != null)
        {
            progressBar.Fill = building.buildingUpgradeProgress;
            time?.SetParameter("time", UI_MapCanvas.FormatedTimer(building.nextState!.upgradeTimeMinutes * (1 - building.buildingUpgradeProgress)));
        }
    }

    private static string Need(BuildingStateInfo.ResourceRequired need)
    {
        // The stock is keyed by the item type's number, so renumbering that enum would read other
        // counts.
        var have = Store.GetInt(string.Create(CultureInfo.InvariantCulture, $"resource_{(int)need.itemType}"));
        var name = new Term("Village/" + need.itemType).Translate();
        var colour = have >= need.count ? "#2a1b2e" : "#c0392b";
        return string.Create(CultureInfo.InvariantCulture, $"<color={colour}>{name} {have}/{need.count}</color>");
    }

    private static string Level(int required)
    {
        // Without a live controller the village level is 0, so a requirement of 1 or more shows
        // red.
        var colour = VillageController.villageLevel >= required ? "#2a1b2e" : "#c0392b";
        return $"<color={colour}>{new Term("Village/needsLevel").Translate([("num", required)])}</color>";
    }
}
