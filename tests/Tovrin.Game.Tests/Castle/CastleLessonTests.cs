/*
 * Plays the castle's guided lessons in a headless game and checks when a lesson starts, where it
 * points and how it ends. A test unlocks residents and sets a lesson's state to NeedShow before it
 * enters the castle, because the visit is what starts the lesson. From there either a Traveller
 * walks on until a condition holds, wrapped in Follow so that a failure carries the diary, or the
 * test taps and waits through the panels itself. The last tests check the stored keys of the
 * residents' rooms and the level numbers at which lessons are armed.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Castle.Scenery;
using Tovrin.Game.Castle.Tutorials;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Hud;
using Tovrin.Game.Ui.Panels;
using Tovrin.Tools.Roaming;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Tests.Castle;

public sealed class CastleLessonTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test gets its own game and
    /// diary, and Dispose ends that game before the next test of the class begins.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");
    private readonly Diary diary = new();

    /// <summary>
    /// Field initialisers run before this body, so the game is already up when the coins are added.
    /// </summary>
    public CastleLessonTests() => ResourcesController.Get.AddResource(ResourceType.COIN, 100);

    public void Dispose() => game.Dispose();

    // His lesson comes on the visit after Olivia's rescue.
    private void EnterForTheKnightsLesson()
    {
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(PrincessData.EPrincessSkin.Olivia);
        // The state has to be armed before the visit, which then moves it on to InProgress.
        TutorController.Get.SetSTATE(TYPE.Knight, STATE.NeedShow);
        CastleVisit.Enter(game);
    }

    [Fact]
    public void TheFrogsFingerLeadsToHisCoinsAndHisFirstRoomFinishedForFree()
    {
        PrincessesDataController.Get.UnlockFrog();
        TutorController.Get.SetSTATE(TYPE.Frog, STATE.NeedShow);
        CastleVisit.Enter(game);
        var traveller = new Traveller(game, diary);
        Follow(() => traveller.GoOnUntil("the frog's thanks", () => TutorController.Get.GetSTATE(TYPE.Frog) == STATE.Done));

        // The index goes up when an upgrade ends, not when it starts, so 1 means that the room was
        // finished.
        Assert.Equal(1, CastleUpgradeController.floordsData[0].upgradeIndex);
        Assert.Contains("FrogRoom1", diary.ToString());
        Assert.Contains("Finish", diary.ToString());
    }

    [Fact]
    public void TheFirstVisitsArrowToPlayComesOnceItsLessonIsOverAndNeverAgain()
    {
        PrincessesDataController.Get.UnlockFrog();
        TutorController.Get.SetSTATE(TYPE.Frog, STATE.NeedShow);
        CastleVisit.Enter(game);
        var arrow = UICastle.Get!.playArrow!;
        // Gives an arrow that comes too early the time to show itself; without the wait the check
        // could pass because nothing had run yet.
        game.Wait(1);
        Assert.False(arrow.IsActive);
        var traveller = new Traveller(game, diary);
        Follow(() => traveller.GoOnUntil("the arrow to play", () =>
        {
            // Reads as an implication: an active arrow requires a finished lesson. It is checked
            // each time the traveller asks whether he has arrived, so an arrow in the middle of
            // the lesson fails the test there and then.
            Assert.True(!arrow.IsActive || TutorController.Get.GetSTATE(TYPE.Frog) == STATE.Done, "the arrow came in the lesson");
            return arrow.IsActive;
        }));

        // The lesson is Done by now. The arrow is read again from UICastle.Get, since the one held
        // above belongs to the earlier visit.
        CastleVisit.Enter(game);
        game.Wait(1);
        Assert.False(UICastle.Get!.playArrow!.IsActive);
    }

    [Fact]
    public void TheFrogsFingerStaysOnHerCoinsWhileSheWalks()
    {
        PrincessesDataController.Get.UnlockFrog();
        TutorController.Get.SetSTATE(TYPE.Frog, STATE.NeedShow);
        CastleVisit.Enter(game);
        var lesson = World.Find<UI_FrogCastleTutor>()!;
        game.WaitUntil(() => lesson.FrogSayPanel1.Entity.IsActive);
        game.Wait(1);
        game.Tap("FrogSay1/Window/GotIt");
        game.WaitUntil(() => lesson.FrogFocusPanel.Entity.IsActive);
        var (frog, marker, coins) = (lesson.frog!, lesson.focusOnObject.Entity, lesson.focusOnObject.FocusUIObject!);

        // The target lies on the other side of the middle, so the walk is at least 3 long: from X
        // = 1 she goes to -3, from X = -2 to 3, and from exactly 0 to 3.
        frog.movePosition = frog.Entity.Position with { X = frog.Entity.Position.X > 0 ? -3 : 3 };
        // The offset between finger and coins at the start is the reference. A finger that follows
        // keeps within 1 of it through the 12 steps of 0.25 s, however far the coins have moved by
        // then.
        var (from, aim) = (frog.Entity.Position.X, marker.Position - coins.Entity.Position);
        for (var step = 0; step < 12; step++)
        {
            game.Wait(0.25f);
            Assert.True(Vector2.Distance(aim, marker.Position - coins.Entity.Position) < 1, "the finger lags behind her coins");
        }
        // Guards the loop above, which a frog standing still would pass as well.
        Assert.True(MathF.Abs(frog.Entity.Position.X - from) > 1, "the frog did not walk");
        // The tip lies on the coins, not on the time under them.
        Assert.True(aim.Y > -40, $"the finger points {aim} from her coins");
    }

    [Fact]
    public void TheKnightsFingerLeadsToTheAdChestAndBackToPlay()
    {
        EnterForTheKnightsLesson();
        var traveller = new Traveller(game, diary);
        // The walk ends when a level is running, so the finger has to lead out of the castle too,
        // and the purchase and the state are read from there.
        Follow(() => traveller.GoOnUntil("a level", () => SceneLoader.Get.CurSceneType == SceneType.GAMEPLAY));

        Assert.True(Decoration.IsDecorationPurchased(Decoration.AdChest));
        Assert.Equal(STATE.Done, TutorController.Get.GetSTATE(TYPE.Knight));
    }

    [Fact]
    public void TheKnightsFingerStepsAsideWhileNotEnoughGoldCoversHisHall()
    {
        EnterForTheKnightsLesson();
        var lesson = World.Find<UI_KnightChestCastleTutor>()!;
        game.WaitUntil(() => lesson.KnightPanel1.Entity.IsActive);
        game.Wait(1);
        // Hidden from code instead of by its button; the lesson goes on to the focus panel just as
        // it does after a tap on GotIt.
        lesson.KnightPanel1.Hide();
        game.WaitUntil(() => lesson.UpgradeFocusPanel.Entity.IsActive);
        game.Tap(lesson.hallButton.ScreenRect.Center);
        game.WaitUntil(() => lesson.UpgradeFocusPanel_2.Entity.IsActive);
        game.Wait(1);
        // The finger is watched by its Alpha, 1 in sight and 0 while a panel covers its place. The
        // check before the store opens proves that it was in sight to begin with.
        var finger = lesson.chestFocus.hideWhenCovered!;
        Assert.Equal(1, finger.Alpha);

        var canvas = World.Find<UI_GameCanvas>()!;
        canvas.ShowStoresPanel(GoToStoreReason.COINS);
        game.Frames(2);
        Assert.Equal(0, finger.Alpha);
        canvas.notEnoughGoldPanel.Hide();
        // The finger is expected back once the panel is inactive, which need not be the moment
        // Hide is called.
        game.WaitUntil(() => !canvas.notEnoughGoldPanel.Entity.IsActive);
        game.Frames(2);
        Assert.Equal(1, finger.Alpha);
    }

    [Fact]
    public void ALessonThatTheGameClosedOnIsGivenAgainAtTheNextStart()
    {
        PrincessesDataController.Get.UnlockFrog();
        TutorController.Get.SetSTATE(TYPE.Frog, STATE.NeedShow);
        CastleVisit.Enter(game);
        Assert.True(World.Find<UI_FrogCastleTutor>()!.FrogSayPanel1.Entity.IsActive);
        // Copied into an array at once: a lazy Select would be read after the relaunch and compare
        // the coins with themselves.
        int[] lessonCoins = [.. RewardManager.rewardDatas.Select(income => income.coinsCount)];
        SaveLoad.Save();

        game.Relaunch();
        // The relaunch must bring the interrupted lesson back as NeedShow; the visit then sets
        // InProgress and opens on the first words again.
        Assert.Equal(STATE.NeedShow, TutorController.Get.GetSTATE(TYPE.Frog));
        CastleVisit.Enter(game);
        Assert.Equal(STATE.InProgress, TutorController.Get.GetSTATE(TYPE.Frog));
        Assert.True(World.Find<UI_FrogCastleTutor>()!.FrogSayPanel1.Entity.IsActive);
        // The lesson starts twice, but its coins must not be given twice.
        Assert.Equal(lessonCoins, RewardManager.rewardDatas.Select(income => income.coinsCount));
    }

    [Fact]
    public void WhileTheKnightsLessonIsDueTheCastleHoldsStillForASecondAndHeSpeaksOnce()
    {
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(PrincessData.EPrincessSkin.Olivia);
        TutorController.Get.SetSTATE(TYPE.Knight, STATE.NeedShow);
        SceneLoader.Get.LoadCastle();
        // The pattern covers both stages of the wait: the lookup may still give null, and once the
        // lesson exists its press block has to be on.
        game.WaitUntil(() => World.Find<UI_KnightCastleTutor>() is { BlockPress.IsActive: true });
        var lesson = World.Find<UI_KnightCastleTutor>()!;
        Assert.Equal(2, Store.GetInt(KnightTutorialUnlock.Key));
        // Half the hold, counted from when the block was first seen, so the check falls inside it.
        game.Wait(UI_KnightCastleTutor.HoldSeconds / 2);
        Assert.True(lesson.BlockPress.IsActive);

        var entrances = 0;
        // Counted from the middle of the hold. The panel ends up active without a further show
        // event, so it was already shown before this line, and the end of the hold must not show
        // it again.
        lesson.KnightPanel1.ShowEvent.Add(() => entrances++);
        game.WaitUntil(() => !lesson.BlockPress.IsActive);
        game.Wait(1);
        Assert.True(lesson.KnightPanel1.Entity.IsActive);
        Assert.Equal(0, entrances);
        Assert.Equal(STATE.InProgress, TutorController.Get.GetSTATE(TYPE.Knight));
    }

    // What a player sees of the lessons: their words, and the fingers and arrows that point.
    private static List<string> LessonsShown() =>
        [.. World.FindAll<UI_Panel>().Where(panel => panel.Entity.IsActive
            && (panel.Entity.Find("Window/Speech") != null || panel.Entity.Find("Window/Marker") != null || panel.Entity.Name == "Focus"))
            .Select(panel => panel.Entity.Name)];

    [Fact]
    public void AfterOliviasRescueTheCastleGivesOneLessonAtATimeEachToItsEnd()
    {
        LevelsController.Get.DebugSkipLevels(GlobalConfigs.Get.lvlPrincessTutor);
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(PrincessData.EPrincessSkin.Olivia);
        TutorController.Get.SetSTATE(TYPE.Olivia, STATE.NeedShow);
        // With her key at 0 the visit opens her room itself, which is why OliviaMovedIn stands in
        // the expected order.
        Store.SetInt(UI_PrincessTutor.Key, 0);
        CastleVisit.Enter(game);
        List<string> seen = [];
        var traveller = new Traveller(game, diary);
        Follow(() => traveller.GoOnUntil("the frog's word on the cellar", () =>
        {
            var shown = LessonsShown();
            Assert.True(shown.Count <= 1, $"{string.Join(" and ", shown)} show at once");
            // Adds just the names not met before, so the list keeps the order of first appearance:
            // with A and B already seen, showing B again adds nothing.
            seen.AddRange(shown.Except(seen));
            return shown is ["FrogHint"];
        }));
        Assert.Equal(["OliviaSay1", "OliviaCoinsFinger", "OliviaHallFinger", "OliviaSay3", "OliviaMovedIn", "WarpLesson", "WarpPointer", "FrogHint"], seen);
    }

    [Fact]
    public void TheKnightsFirstWordsOnceReadAreNotSaidAgainWhenHisLessonIsResumed()
    {
        EnterForTheKnightsLesson();
        var lesson = World.Find<UI_KnightChestCastleTutor>()!;
        // Both must hold before the tap: the press block is gone and the words are up.
        game.WaitUntil(() => World.Find<UI_KnightCastleTutor>() is { BlockPress.IsActive: false } && lesson.KnightPanel1.Entity.IsActive);
        game.Tap("KnightSay1/Window/GotIt");
        game.WaitUntil(() => lesson.UpgradeFocusPanel.Entity.IsActive);
        SaveLoad.Save();

        game.Relaunch();
        CastleVisit.Enter(game);
        // The lesson held above belongs to the closed game, so it is looked up again.
        lesson = World.Find<UI_KnightChestCastleTutor>()!;
        // Leaves the first words time to appear, so that their absence means skipped and not
        // merely late.
        game.Wait(2);
        Assert.False(lesson.KnightPanel1.Entity.IsActive);
        Assert.True(lesson.UpgradeFocusPanel.Entity.IsActive);
        Assert.Equal(STATE.InProgress, TutorController.Get.GetSTATE(TYPE.Knight));
    }

    // The rescue opens a resident's room; a castle that has the resident and not the key opens it itself, once.
    [Theory]
    [InlineData(UI_PrincessTutor.Key, "OliviaMovedIn")]
    [InlineData(UI_FrogTutor.Key, "FrogMovedIn")]
    public void AResidentsRoomThatNoRescueOpenedIsOpenedOnceOnTheNextVisit(string key, string panel)
    {
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(PrincessData.EPrincessSkin.Olivia);
        // The key under test starts at 0 and the other at 1, so one room is left to open. For
        // UI_FrogTutor.Key that gives Olivia 1 and the frog 0.
        Store.SetInt(UI_PrincessTutor.Key, key == UI_PrincessTutor.Key ? 0 : 1);
        Store.SetInt(UI_FrogTutor.Key, key == UI_FrogTutor.Key ? 0 : 1);
        var castle = CastleVisit.Enter(game);
        // The visit itself raises the key to 1, and the second visit below must then show no
        // panel.
        Assert.Equal(1, Store.GetInt(key));
        Assert.NotNull(World.Find(panel));
        Assert.True((key == UI_FrogTutor.Key ? castle.frogButton : castle.princessButton)!.IsActive);

        SceneLoader.Get.LoadCastle();
        game.WaitUntil(() => CastleController.Get != null);
        game.WaitForCurtain();
        Assert.Null(World.Find(panel));
    }

    // A lesson armed in a level that brings nobody home would stay due, and the victory screen would wait for it for good.
    [Fact]
    public void EachResidentsLessonIsArmedByTheLevelThatBringsTheResidentHomeAndTheKnightsAfterOlivias()
    {
        var config = GlobalConfigs.Get;
        Assert.Equal("Creatures/Frog", ResidentSavedIn(config.lvlFrogTutor));
        Assert.Equal("Creatures/Olivia", ResidentSavedIn(config.lvlPrincessTutor));
        Assert.Equal("Creatures/Sofia", ResidentSavedIn(config.lvlPrincess2Tutor));
        // Strictly later than Olivia's level: if hers were 10, 11 would pass and 10 would fail.
        Assert.InRange(config.lvlKnightTutor, config.lvlPrincessTutor + 1, int.MaxValue);
        Assert.InRange(config.castleAppearOffset, 0, config.lvlFrogTutor);
    }

    /// <summary>
    /// Finds the level behind a level number and searches its layout file for the three residents;
    /// null means that the level holds none of them.
    /// </summary>
    private static string? ResidentSavedIn(int number)
    {
        var before = 0;
        // Numbers count weights, not entries. The predicate adds each weight to the running sum,
        // and First stops where the sum reaches the number: with weights 1, 2, 1 the number 3
        // meets the sums 1 and 3 and picks the second level. A number above the total throws.
        var level = LevelsController.Get.GetLevelPackInfo(LevelData.LevelType.STANDART)!.Levels.First(level => (before += level.Weight) >= number);
        var layout = File.ReadAllText(Path.Join(Resources.Folder, "AssetResources", "Levels", $"{level.Name}.yaml"));
        // The comma closes the name, so a longer name that begins alike does not match.
        // SingleOrDefault throws if one level holds two of the residents.
        return new[] { "Creatures/Frog", "Creatures/Olivia", "Creatures/Sofia" }.SingleOrDefault(resident => layout.Contains($"use: {resident},"));
    }

    // A lost way shows where he went.
    private void Follow(Action walk)
    {
        // A FaultException is thrown anew with its own message first, then the taps and the diary.
        // A failed Assert inside the walk is not caught here and comes through unchanged.
        try
        {
            walk();
        }
        catch (FaultException fault)
        {
            throw new FaultException($"{fault.Message}\n{string.Join(", ", diary.Taps)}\n{diary}");
        }
    }
}
