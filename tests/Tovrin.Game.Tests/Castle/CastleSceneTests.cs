/*
 * Checks that the castle scene shows the stored state: who lives on which floor, and which look
 * and scaffolding a floor has. Residents and floor data are set before EnterCastle, which returns
 * once the controller exists and the curtain is gone, so the first checks see what loading made of
 * them. Later changes then have to show while the castle runs.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices.Flow;
using static Tovrin.Game.Castle.Residents.PrincessData;

namespace Tovrin.Game.Tests.Castle;

public sealed class CastleSceneTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");

    public CastleSceneTests()
    {
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(EPrincessSkin.Olivia);
        PrincessesDataController.Get.UnlockSofia(EPrincessSkin.Sofia);
    }

    private static CastleController Castle => CastleController.Get!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachResidentLivesOnHerOwnFloorWithOneBubble()
    {
        EnterCastle();
        game.Wait(3);
        var residents = Castle.allActivePrincesses;
        Assert.Equal(["Frog0[Frog]", "Princess1[Olivia]", "Princess22[Sofia]"], residents.Select(resident => resident.Entity.Name));

        // The frog lives at the top, Olivia above the knight, Sofia above her.
        float[] floors = [3.7f, -2.3f, 0.7f];
        // Pairs residents and heights in list order; a resident may stand from 0.05 below to 0.3
        // above the given height.
        Assert.All(residents.Zip(floors), pair => Assert.InRange(pair.First.Entity.Position.Y, pair.Second - 0.05f, pair.Second + 0.3f));
        Assert.InRange(Castle.knight!.Entity.Position.Y, -5.35f, -5.0f);

        // Repeated calls must not add residents or bubbles: both counts stay at three.
        Castle.InitPrincesses();
        Castle.InitPrincesses();
        game.Frames(2);
        Assert.Equal(3, Castle.allActivePrincesses.Count);
        Assert.Equal(3, World.FindAll<UISentences>().Count);
    }

    [Fact]
    public void FloorsShowTheirStoredLevelAndScaffoldingCoversAnUpgrade()
    {
        CastleUpgradeController.floordsData[2].upgradeIndex = 3;
        CastleUpgradeController.floordsData[1].StartUpgrade();
        EnterCastle();

        var floors = CastleUpgradeController.Get!.floors;
        // FindIndex gives the first active look, or -1 for a floor that shows none. The floor
        // being upgraded still shows its old look 0.
        Assert.Equal([0, 0, 3, 0], floors.Select(floor => floor.floorObjects.FindIndex(look => look.IsActive)));
        Assert.Equal([false, true, false, false], floors.Select(floor => floor.underConstructionObject!.Entity.IsActive));

        // Ends the upgrade without waiting for its time; the running castle has to notice, change
        // the look and take the scaffolding down.
        CastleUpgradeController.floordsData[1].upgradeEstimate = 0;
        game.Wait(2);
        Assert.Equal(1, floors[1].floorObjects.FindIndex(look => look.IsActive));
        Assert.False(floors[1].underConstructionObject!.Entity.IsActive);
    }

    private void EnterCastle()
    {
        SceneLoader.Get.LoadCastle();
        game.WaitUntil(() => CastleController.Get != null);
        game.WaitForCurtain();
    }
}
