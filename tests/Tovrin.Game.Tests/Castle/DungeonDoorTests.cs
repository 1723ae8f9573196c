/*
 * Checks the castle's dungeon door: when it knocks, what its first and later unlocks cost, and
 * where it leads. A test first sets progress by skipping levels and sometimes writes the rats
 * lesson's step into the store, then enters the castle, because the door and the frog take their
 * state from these on the visit. DismissOtherLessons clears the lessons that would cover the door.
 * The stored step goes from 1 with the frog's hint to 2 with the free panel and 3 once the dungeon
 * is entered; starting at 3 brings the paid panel.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Dungeon;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Boosts;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.Castle.Dungeon.DungeonDoor;
using static Tovrin.Game.Levels.Catalogue.LevelData;

namespace Tovrin.Game.Tests.Castle;

public sealed class DungeonDoorTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("00000");

    private static DungeonDoor Door => CastleUpgradeController.Get!.ratsDungeonDoor!;

    public void Dispose() => game.Dispose();

    // Skipped levels rescue nobody, so the castle also welcomes the residents that a rescue would have announced. The
    // castle gives its lessons one at a time, so each is followed to its end: its words read, the button it points at
    // pressed and the panel that opens closed again.
    private void DismissOtherLessons()
    {
        // A first wait lets the opening lesson appear, since an empty screen would end the loop at
        // once.
        game.Wait(1);
        // The bound of eight turns keeps a lesson that won't close from hanging the test.
        for (var turn = 0; turn < 8; turn++)
        {
            // Searched afresh on each turn, because closing one lesson can bring up the next. The
            // frog's own panels, FrogHint and FrogHome, match none of the endings looked for, so
            // they stay open for the tests to read and close.
            var shown = World.FindAll<UI_Panel>().Where(panel => panel.Entity.IsActive).ToList();
            if (shown.Find(panel => panel.Entity.Name.EndsWith("Lesson") || panel.Entity.Name.EndsWith("MovedIn")) is { } words)
            {
                words.Hide();
            }
            else if (shown.Find(panel => panel.Entity.Name.EndsWith("Pointer"))?.Entity.Find("Window/Marker")
                ?.Get<UI_FocusOnUIObject>()?.FocusUIObject is { } pointedAt)
            {
                // The button that the marker points at is pressed at its place on screen, as a
                // player would. That may open a boost reward, which is hidden so that it doesn't
                // cover what follows.
                game.Tap(pointedAt.ScreenRect.Center);
                game.Wait(1);
                World.FindAll<BoostRewardPanel>().Find(panel => panel.Entity.IsActive)?.Get<UI_Panel>()?.Hide();
            }
            else
            {
                return;
            }
            game.Wait(1);
        }
    }

    /// <summary>
    /// Follows the whole lesson in order. The hint leaves step 1, the first touch of the door opens
    /// the free panel at step 2, Open unlocks the door without coins, and a second touch goes down
    /// to a rats level at step 3. Going down uses up the unlock, so the flag is false again
    /// afterwards.
    /// </summary>
    [Fact]
    public void OnceSofiaIsAwayTheDoorKnocksTheFrogPointsAtItAndTheFirstUnlockIsFree()
    {
        LevelsController.Get.DebugSkipLevels(GlobalConfigs.Get.firstRatsLevel);
        CastleVisit.Enter(game);
        Assert.Equal(EDoorState.AtEventAnimation, Door.doorState);
        Assert.True(Door.t_knockKnock is >= 4 and <= 10);
        DismissOtherLessons();
        Assert.Equal(1, Store.GetInt(CastleController.RatsTutorKey));
        Assert.Contains(HeadlessGame.Texts, text => text.Contains("glowing door"));
        game.Tap("FrogHint/Window/GotIt");
        game.Wait(1);
        // A picture is saved only when the environment variable names a folder; the test's result
        // doesn't depend on it.
        if (Environment.GetEnvironmentVariable("TOVRIN_SHOTS") is { } shots)
            Tovrin.Engine.Rendering.Screenshot.Save(Path.Combine(shots, "castle-door.png"));

        game.TapWorld(Door.Entity.Position + new Vector2(0, 1));
        game.Wait(0.5f);
        Assert.True(Door.tutorUnlockPanel!.Entity.IsActive);
        Assert.Equal(2, Store.GetInt(CastleController.RatsTutorKey));
        game.Tap("FreePanel/Window/Frame/Open");
        game.Wait(1);
        Assert.Equal((EDoorState.Unlocked, true), (Door.doorState, CastleController.isSofiaEventDoorUnlocked));

        game.TapWorld(Door.Entity.Position + new Vector2(0, 1));
        game.WaitForCurtain();
        Assert.Equal(LevelType.RATS, LevelsController.Get.CurLevelType);
        Assert.False(CastleController.isSofiaEventDoorUnlocked);
        Assert.Equal(3, Store.GetInt(CastleController.RatsTutorKey));
    }

    /// <summary>
    /// Prices are shown at five times the stored amount, so 250 on the panel means 50 in the purse.
    /// With 49 the door keeps its state and the coins stay; with 50 it unlocks and the purse is
    /// left at 0.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)] // the shown 250 is enough
    public void ALockedDoorAsksTwoHundredAndFiftyCoins(int stored, bool opens)
    {
        LevelsController.Get.DebugSkipLevels(GlobalConfigs.Get.firstRatsLevel);
        // Step 3 marks the lesson as over, so the touch opens the paid panel and not the free one.
        // It must be stored before the castle is entered.
        Store.SetInt(CastleController.RatsTutorKey, 3);
        CastleVisit.Enter(game);
        DismissOtherLessons();
        var coins = ResourcesController.Get;
        // Adds the difference to reach an exact balance: from 200 coins, a wanted 49 adds -151.
        coins.AddResource(ResourceType.COIN, stored - coins.GetResource(ResourceType.COIN));

        game.TapWorld(Door.Entity.Position + new Vector2(0, 1));
        game.Wait(0.5f);
        Assert.Contains("250", HeadlessGame.Texts);
        game.Tap("UnlockPanel/Window/Frame/Coins");
        game.Wait(1);
        Assert.Equal((opens, opens ? 0 : stored), (CastleController.isSofiaEventDoorUnlocked, coins.GetResource(ResourceType.COIN)));
        Assert.Equal(opens ? EDoorState.Unlocked : EDoorState.AtEventAnimation, Door.doorState);
    }

    [Fact]
    public void TheDoorsPanelDimsTheWholeScreenThoughTheDoorIsDrawnSmaller()
    {
        LevelsController.Get.DebugSkipLevels(GlobalConfigs.Get.firstRatsLevel);
        Store.SetInt(CastleController.RatsTutorKey, 3);
        CastleVisit.Enter(game);
        DismissOtherLessons();
        game.TapWorld(Door.Entity.Position + new Vector2(0, 1));
        game.Wait(0.5f);

        // Two opposite corners of the screen inside the rectangle mean that all of it is covered.
        // A dim that took on the door's smaller scale would miss at least one.
        var dim = Door.unlockPanel!.Entity.Find("Dim")!.Get<Box>()!.ScreenRect;
        Assert.True(dim.Contains(Vector2.Zero) && dim.Contains(Screen.Size), $"the dim covers only {dim}");
    }

    /// <summary>
    /// No levels are skipped here, so no rats level is due: the door is locked, a touch opens
    /// neither panel, and setting the locked state returns 0.
    /// </summary>
    [Fact]
    public void WhileNoRatsLevelIsDueTheDoorIsGreyAndSilent()
    {
        CastleVisit.Enter(game);
        Assert.Equal(EDoorState.Locked, Door.doorState);
        game.TapWorld(Door.Entity.Position + new Vector2(0, 1));
        game.Wait(0.5f);
        Assert.False(Door.unlockPanel!.Entity.IsActive || Door.tutorUnlockPanel!.Entity.IsActive);
        Assert.Equal(0, Door.DoorSetState(EDoorState.Locked));
    }

    [Fact]
    public void OnceSofiaIsSavedTheFrogSaysSoOnTheNextVisitOnly()
    {
        LevelsController.Get.DebugSkipLevels(GlobalConfigs.Get.firstRatsLevel);
        // Completing this level is what counts as saving Sofia. The door is then locked although
        // enough levels have been passed for it to knock.
        LevelsController.Get.GetAnyLevel("Cellar")!.MarkCompleted();
        CastleVisit.Enter(game);
        Assert.Equal(EDoorState.Locked, Door.doorState);
        DismissOtherLessons();
        Assert.Contains(HeadlessGame.Texts, text => text.Contains("Sofia is home again"));
        game.Tap("FrogHome/Window/GotIt");
        game.Wait(1);

        // Entering again makes a second visit, on which the news must not be repeated.
        CastleVisit.Enter(game);
        DismissOtherLessons();
        Assert.DoesNotContain(HeadlessGame.Texts, text => text.Contains("Sofia is home again"));
    }

    /// <summary>
    /// With Sofia unlocked but away, her place in the hall row opens the door's own panel, here the
    /// free one since the lesson hasn't been finished.
    /// </summary>
    [Fact]
    public void SofiasKeyInTheHallRowLeadsToTheDoorWhileSheIsAway()
    {
        LevelsController.Get.DebugSkipLevels(GlobalConfigs.Get.firstRatsLevel);
        PrincessesDataController.Get.UnlockSofia(PrincessData.EPrincessSkin.Sofia);
        CastleVisit.Enter(game);
        DismissOtherLessons();
        game.Tap("FrogHint/Window/GotIt");
        game.Wait(1);
        if (Environment.GetEnvironmentVariable("TOVRIN_SHOTS") is { } shots)
            Tovrin.Engine.Rendering.Screenshot.Save(Path.Combine(shots, "castle-sofia-away.png"));
        game.Tap("Halls/SofiaAway");
        game.Wait(0.5f);
        Assert.True(Door.tutorUnlockPanel!.Entity.IsActive);

        CastleController.SofiaEventDone();
        CastleController.RefreshSofiaRatsEvent();
        // Passes both when the button is gone and when it is merely inactive.
        Assert.False(World.Find("SofiaAway")?.IsActive == true);
    }
}
