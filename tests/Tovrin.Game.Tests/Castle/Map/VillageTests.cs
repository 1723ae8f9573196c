/*
 * Covers the village: how citizens give it its level, and how a house is paid for, built over time
 * and carried through a restart. The game tests start with StartInVillage and read static counts
 * next to House, which is looked up at every access and so survives a relaunch.
 */
using Tovrin.Game.Castle.Map.Village;
using static Tovrin.Game.Castle.Map.ResourceItem;

namespace Tovrin.Game.Tests.Castle.Map;

public sealed class VillageTests
{
    private static VillageBuilding House => World.Find("House")!.Get<VillageBuilding>()!;

    /// <summary>
    /// The cases sit on both sides of a threshold where they can: 29 gives level 0 and 30 gives
    /// level 1, 199 gives level 4 and 200 gives level 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(99, 2)]
    [InlineData(150, 4)]
    [InlineData(199, 4)]
    [InlineData(200, 6)] // the village has always skipped level 5
    public void TheCitizensGiveTheVillageItsLevel(int citizens, int level)
    {
        var village = new Entity("Village").Add<VillageController>();
        Assert.Equal(level, village.VillageLevel(citizens));
    }

    [Fact]
    public void AHouseIsBuiltByPointerWithWoodFromTheMapAndBringsItsCitizens()
    {
        using var game = StartInVillage();
        Assert.Equal((17, 0, "0"), (VillageController.citizensCount, VillageController.villageLevel, Text("Wood/Amount")));
        PlayerData.IncrementResourceCount(EResourceType.Wood, 7);
        Assert.Equal("7", Text("Wood/Amount"));

        game.Tap("House");
        game.Wait(0.5f);
        game.Tap("Upgrade");
        Assert.True(House.isInUpgradeProcess);
        Assert.Equal(2, PlayerData.GetResourceCount(EResourceType.Wood));
        // A second order during the work is refused before it is paid for, so the 7 - 5 = 2 wood
        // stay.
        Assert.False(House.UpgradeBuilding(spendResources: true));
        Assert.Equal(2, PlayerData.GetResourceCount(EResourceType.Wood));

        // Despite its name, the value is waited for in seconds.
        game.Wait(House.nextState!.upgradeTimeMinutes + 0.2f);
        // The first stage brings 20 citizens, 17 to 37, which passes the 30 needed for level 1.
        Assert.Equal((1, false, 37, 1), (House.buildingStateIndex, House.isInUpgradeProcess, VillageController.citizensCount, VillageController.villageLevel));
        Assert.Equal("Village level 1", Text("Row/Level"));
        Assert.Equal("Level 1", House.label!.Text);
    }

    [Fact]
    public void APaidUpgradeCarriesOnAfterARestartAndTheLastStageHasNothingToBuild()
    {
        using var game = StartInVillage();
        PlayerData.IncrementResourceCount(EResourceType.Wood, 5);
        Assert.True(House.IsUpgradeAllowed() && House.UpgradeBuilding(spendResources: true));
        game.Wait(4);
        game.Relaunch();
        Assert.True(House.isInUpgradeProcess);
        // Four seconds make about 0.4 of the work, so 6.5 more complete it.
        Assert.InRange(House.buildingUpgradeProgress, 0.35f, 0.45f);
        game.Wait(6.5f);
        Assert.Equal(1, House.buildingStateIndex);

        House.buildingStateIndex = House.buildingStates.Count - 1;
        Assert.False(House.IsUpgradeAllowed());
        Assert.False(House.UpgradeBuilding(spendResources: true));
        Assert.False(House.isInUpgradeProcess);
    }

    private static HeadlessGame StartInVillage()
    {
        var game = HeadlessGame.Start(new BootOptions { Scene = "Village" });
        game.Wait(0.5f);
        return game;
    }

    private static string Text(string path) => HeadlessGame.VisibleLabels.Single(label => $"{label.Entity}".EndsWith(path)).Text;
}
