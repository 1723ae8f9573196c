/*
 * Covers the frog's hints: what a step costs, which solution they follow, when a reminder appears
 * and how its bubble keeps clear of handles and buttons. Most tests enter a level, then change the
 * hint state through a tap, a pull or a raised ObjectUsed event, and read NextStep, HintsCount or
 * the visible windows. Stored keys stand for requests and counts that a relaunch must pick up.
 */
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Solutions;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Ui.Hud;
using Tovrin.Tools.Solving;
using static Tovrin.Game.Tests.Economy.EconomyPlay;

namespace Tovrin.Game.Tests.Economy;

public sealed class HintTests
{
    private static HintController Hints => HintController.Get;

    [Fact]
    public void AStepIsPaidOnceAndNotAtAllAfterAWrongMove()
    {
        using var game = HeadlessGame.StartInLevel("TheChute");
        game.TapAndWait("Hint");
        game.TapAndWait("Hint");
        // The player starts with seven hints. Asking twice for the same step costs one, leaving 6;
        // entering the level again makes the step cost anew, leaving 5.
        Assert.Equal(6, Hints.HintsCount);

        game.EnterLevel("TheChute");
        game.TapAndWait("Hint");
        Assert.Equal(5, Hints.HintsCount);

        // Pulling pin 1 here leaves no solution to follow, so the next request shows the refusal
        // and takes no hint.
        game.Pull(1);
        game.TapAndWait("Hint");
        Assert.Equal(5, Hints.HintsCount);
        Assert.True(IsShown("NoWay"));
    }

    /// <summary>
    /// With no moves made, the shorter [1, 3] wins and gives 1. After 1 and 2 just the longer
    /// solution still fits, so 3 is next, and after 1 and 3 the solution is complete and nothing is
    /// left. Of two equally short solutions the first listed wins, but one containing a tap is
    /// passed over, hence 3 in the last row.
    /// </summary>
    [Theory]
    [InlineData("[[1, 2, 3], [1, 3]]", new int[0], 1)]
    [InlineData("[[1, 2, 3], [1, 3]]", new[] { 1 }, 3)]
    [InlineData("[[1, 2, 3], [1, 3]]", new[] { 1, 2 }, 3)]
    [InlineData("[[1, 2, 3], [1, 3]]", new[] { 1, 3 }, null)]
    [InlineData("[[2, 1], [3, 1]]", new int[0], 2)]
    [InlineData("[[2, tap 0 0], [3, 1]]", new int[0], 3)]
    public void HintsFollowTheShortestSolutionThatIsLeft(string solutions, int[] moves, int? next)
    {
        using var game = HeadlessGame.StartInLevel("MindTheGap");
        LevelsController.Get.CurLevelInfo!.LevelData.solutions = YamlReader.Read(solutions, "test").As<Solution[]>();
        // The level has already been entered, so the hints are initialised again to work from the
        // replaced solutions.
        Hints.Init();
        foreach (var id in moves)
            InteractableObject.ObjectUsed.Raise(World.FindAll<InteractableObject>().Single(mechanism => mechanism.iD == id));
        Assert.Equal(next, Hints.NextStep?.iD);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "the frog shows Pin 2")]
    public void TheProverFindsAHintThatLagsBehindThePlayer(bool isDeaf, string? fault)
    {
        using var game = HeadlessGame.StartInLevel("TheChute");
        var (play, solution) = (new Playthrough(game, Pace.Patient), LevelsController.Get.CurLevelInfo!.LevelData.solutions[0]);
        // Disabled hints no longer follow the moves played, so the playthrough must notice the
        // frog still showing a pin already dealt with.
        Hints.Enabled = !isDeaf;
        play.FollowHints(solution);
        play.Play(solution.Moves);
        // Only the part of the message after the last colon and space is compared; without an
        // obstacle both sides are null.
        Assert.Equal(fault, play.Obstacle?.Split(": ")[^1]);
    }

    [Fact]
    public void WithoutHintsTheButtonOffersMore()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        // Taking away all seven hints makes the button open the offer, where a watched ad brings
        // one.
        Hints.AddHintCount(-7, free: true, "");
        game.TapAndWait("Hint");
        game.TapAndWait("Watch", 5);
        Assert.Equal("1", Text("Owned/Amount"));
    }

    [Fact]
    public void OnTheFifthLevelTheFrogWaitsHisTurnAndTeachesUntilAHintIsUsed()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        LevelsController.Get.DebugSkipLevels(3);
        game.EnterLevel("00004");
        Assert.False(IsShown("HintLesson"));
        // Two other windows come first. The pointer of the hint lesson may appear only when both
        // have been closed.
        game.TapAndWait("Never", 1);
        game.TapAndWait("GotIt", 1);
        Assert.True(IsShown("Pointer"));

        game.TapAndWait("Hint");
        Assert.False(IsShown("Pointer"));
        Assert.Equal(TutorController.STATE.Done, TutorController.Get.GetSTATE(TutorController.TYPE.Hint));
    }

    [Fact]
    public void AnIdlePlayerIsRemindedUntilTheNextTouch()
    {
        using var game = HeadlessGame.StartInLevel("TheChute");
        game.Wait(21);
        Assert.True(IsShown("Reminder"));
        game.Tap(new Vector2(100, 1500));
        game.Wait(0.5f);
        Assert.False(IsShown("Reminder"));
    }

    [Fact]
    public void TheCountOfAnOldInstallationMovesIntoTheSave()
    {
        using var game = HeadlessGame.Start();
        Store.SetInt("hintCount", 4);
        game.Relaunch();
        // The first relaunch must move the count and drop the old key. The second then proves that
        // the 4 is read from the save, since the key is gone.
        game.Frames();
        Assert.False(Store.Has("hintCount"));
        game.Relaunch();
        Assert.Equal(4, Hints.HintsCount);
    }

    /// <summary>
    /// A handle at -6.8 lies low enough to push the bubble to the top of the screen, while one at 0
    /// leaves it in place.
    /// </summary>
    [Theory]
    [InlineData(-6.8f, true)]
    [InlineData(0, false)]
    public void TheReminderStepsAsideForAHandle(float handleY, bool aside)
    {
        using var game = HeadlessGame.StartInLevel("TheChute");
        Hints.NextStep!.Entity.Position = new(-1, handleY);
        game.Wait(21);
        var bubble = World.Find("Reminder")!.Find("Bubble")!.Get<Box>()!.ScreenRect;
        Assert.Equal(aside, bubble.Top < 200);
        Assert.All(HeadlessGame.VisibleLabels, label => Assert.True(label.Fits));
    }

    [Fact]
    public void ARemarkThatStepsAsideLeavesTheBeetleFree()
    {
        using var game = HeadlessGame.StartInLevel("SlideOver");
        game.ReadDialogue();
        Hints.NextStep!.Entity.Position = new(-1, -6.8f);
        var remark = World.Find("HintButton")!.Find("Window/Perch/NoWay")!;
        // The remark is switched on directly, with no wrong move, so the next step still exists
        // and its handle is what the bubble has to avoid.
        remark.SetActive(true);
        game.Wait(1);
        var bubble = remark.Find("Bubble")!.Get<Box>()!;
        Assert.Equal(remark.Get<ClearOfHandles>()!.widthAside, bubble.Width);
        Assert.False(bubble.ScreenRect.Overlaps(World.Find("Send")!.Get<Box>()!.ScreenRect));
    }

    [Fact]
    public void TheFrogOffersNoHelpThatHeWouldRefuse()
    {
        using var game = HeadlessGame.StartInLevel("TheChute");
        // The event alone reports pin 1 as used, without a drag. No solution is left, so the frog
        // has no hint to remind the player of.
        InteractableObject.ObjectUsed.Raise(World.FindAll<InteractableObject>().Single(pin => pin.iD == 1));
        game.Wait(21);
        Assert.False(IsShown("Reminder"));
    }

    /// <summary>
    /// The gift raises the seven hints to 8, and the count is still 8 after the relaunch, so it is
    /// neither lost nor given again. The other request opens its panel without adding a hint.
    /// </summary>
    [Theory]
    [InlineData("FrogTutorState", 3, "HintGift", 8)]
    [InlineData("NeedShowAddHintScreen", 1, "HintsPanel", 7)]
    public void AStoredRequestOpensTheFrogsWindowOnce(string key, int value, string window, int hints)
    {
        using var game = HeadlessGame.Start();
        Store.SetInt(key, value);
        foreach (var isShown in new[] { true, false })
        {
            game.EnterLevel("TheChute");
            game.Wait(1);
            Assert.Equal((isShown, hints), (IsShown(window), Hints.HintsCount));
            game.Relaunch();
        }
    }
}
