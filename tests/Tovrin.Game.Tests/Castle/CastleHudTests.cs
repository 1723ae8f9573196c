/*
 * Checks the castle's heads-up display: which boost buttons show, how lessons point at them, how
 * the eye clears the screen, and how the daily chest charges. Each test prepares progress or
 * tutorial state first and then enters the castle, since the visit is what shows the buttons and
 * starts the lessons. The chest test needs no visit and works on the reward manager, using
 * relaunches to let hours pass.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Scenery;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Boosts;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.Economy.Rewards.DailyCastleChestData.Flag;

namespace Tovrin.Game.Tests.Castle;

public sealed class CastleHudTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts its own
    /// game and Dispose ends it. The settings fix the wins that unlock each boost and the chest's
    /// 24 hours, which the numbers in the tests rely on.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.StartInLevel(
        "FirstGold", "{ lvlDoubleRewardUnlock: 2, lvlFasterRewardUnlock: 3, lvlWarpUnlock: 4, hoursToChargeDailyReward: 24 }");

    private static RewardManager Rewards => RewardManager.Get;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(4, true, true, true)]
    public void TheBoostsAppearAsLevelsAreWon(int won, bool doubled, bool faster, bool warp)
    {
        // The limits are 2, 3 and 4 wins: one win shows no boost, two show only the double reward,
        // and four show all three.
        foreach (var level in LevelsController.Get.Packs[0].Levels.Take(won))
            level.MarkCompleted();
        SceneLoader.Get.LoadCastle();
        game.WaitUntil(() => CastleController.Get != null);
        game.WaitForCurtain();

        var hud = UICastle.Get!;
        Assert.Equal((doubled, faster, warp), (hud.DoubleRewardButton.IsActive, hud.FasterRewardButton.IsActive, hud.WarpButton.IsActive));
    }

    [Fact]
    public void EachTimedBoostsButtonShowsWhetherItsBoostRuns()
    {
        // Three wins reach the limits of the double and the faster reward but stay below the
        // warp's 4.
        foreach (var level in LevelsController.Get.Packs[0].Levels.Take(3))
            level.MarkCompleted();
        CastleVisit.Enter(game);
        var buttons = World.FindAll<BoostButton>();
        Assert.Equal(2, buttons.Count);
        Assert.All(buttons, button => Assert.Equal(button.NonActiveIcon, button.ButtonIcon.Picture));

        Rewards.StepDoubleBoost();
        Rewards.StepSpeedBoost();
        game.Frames();
        // Checked apart from the next line, because that one alone would also pass if both icons
        // were the same picture.
        Assert.All(buttons, button => Assert.NotEqual(button.NonActiveIcon, button.ButtonIcon.Picture));
        Assert.All(buttons, button => Assert.Equal(button.ActiveIcon, button.ButtonIcon.Picture));
    }

    [Fact]
    public void TheCastlesEyeClearsTheScreenForALookAtTheCastleAndBringsItBack()
    {
        CastleVisit.Enter(game);
        var hud = UICastle.Get!;
        // A lesson's finger on a button that goes goes with it.
        var finger = World.Find("Hud")!.Find("Lessons/PlayFinger")!.Get<UI_Panel>()!;
        // The marker is aimed at the box around the play arrow, which the eye takes off the
        // screen, so its alpha should drop from 1 to 0 with it.
        finger.Entity.Find("Window/Marker")!.Get<UI_FocusOnUIObject>()!.FocusUIObject = hud.playArrow!.Parent!.Get<Box>();
        finger.Show();
        game.Frames(2);
        Assert.Equal(1, finger.Entity.Find("Window/Marker")!.Get<CanvasGroup>()!.Alpha);
        game.Tap("Places/Look");
        Assert.All(hud.hideableObjects, item => Assert.False(item.IsActive, $"{item.Name} still shows"));
        Assert.DoesNotContain("PLAY", HeadlessGame.Texts);
        game.Frames(2);
        Assert.Equal(0, finger.Entity.Find("Window/Marker")!.Get<CanvasGroup>()!.Alpha);
        game.Wait(1);
        game.Tap("Places/Look");
        Assert.All(hud.hideableObjects, item => Assert.True(item.IsActive, $"{item.Name} did not come back"));
        Assert.Contains("PLAY", HeadlessGame.Texts);
    }

    [Theory]
    [InlineData("DoubleLesson", "DoublePointer", "DoubleReward")]
    [InlineData("SpeedLesson", "SpeedPointer", "FasterReward")]
    [InlineData("WarpLesson", "WarpPointer", "Warp")]
    public void EachBoostsLessonPointsAtItsOwnButtonWhileAllThreeShow(string lesson, string pointer, string button)
    {
        // Four wins unlock all three boosts, so a finger aimed at the wrong button has wrong
        // buttons to land on.
        foreach (var level in LevelsController.Get.Packs[0].Levels.Take(4))
            level.MarkCompleted();
        // One lesson at a time: the others are given already.
        Store.SetInt("WarpTutorState", button == "Warp" ? 1 : 2);
        // When the double reward is the one under test, both stored states are 2 and its lesson is
        // asked for through the tutorial controller instead.
        Store.SetInt("AccelerationRewardTutorState", button == "FasterReward" ? 1 : 2);
        if (button == "DoubleReward")
            TutorController.Get.SetSTATE(TutorController.TYPE.DoubleReward, TutorController.STATE.NeedShow);
        CastleVisit.Enter(game);
        game.Wait(0.5f);
        Assert.True(World.Find(lesson)?.IsActive, string.Join(" | ", HeadlessGame.Texts));
        game.Tap($"{lesson}/Window/GotIt");
        game.Wait(1);
        // Pictures are saved only when the variable names a folder; an ordinary run skips this.
        if (Environment.GetEnvironmentVariable("TOVRIN_SHOTS") is { } shots)
            Tovrin.Engine.Rendering.Screenshot.Save(Path.Combine(shots, $"castle-{pointer}.png"));

        var finger = World.Find(pointer)!.AllInChildren<Image>().Single();
        var boosts = World.Find("Boosts")!;
        var target = boosts.Find(button)!.Get<Box>()!.ScreenRect;
        var others = boosts.Children.Where(other => other.IsActive && other.Name != button);
        var distance = Vector2.Distance(finger.ScreenRect.Center, target.Center);
        // Being within 200 is not enough where buttons stand close together, so the finger must
        // also be nearer to its own button than to any other that shows.
        Assert.True(distance < 200, $"the finger is {distance:0} from {button}");
        Assert.All(others, other => Assert.True(
            Vector2.Distance(finger.ScreenRect.Center, other.Get<Box>()!.ScreenRect.Center) > distance, other.Name));
    }

    [Fact]
    public void TheDoubleCoinsLessonPointsAtItsButtonOnTheVisitThatItsTutorialAsksFor()
    {
        TutorController.Get.SetSTATE(TutorController.TYPE.DoubleReward, TutorController.STATE.NeedShow);
        CastleVisit.Enter(game);
        game.Wait(0.5f);
        Assert.True(World.Find("DoubleLesson")!.IsActive);
        Assert.Equal(TutorController.STATE.InProgress, TutorController.Get.GetSTATE(TutorController.TYPE.DoubleReward));
        // No win is marked here, and the limit is 2, so it is the tutorial's request that brings
        // the button up.
        Assert.True(UICastle.Get!.DoubleRewardButton.IsActive);

        game.Tap("GotIt");
        game.Wait(1);
        Assert.True(World.Find("DoublePointer")!.IsActive);
        game.Tap("Castle/Hud/Controls/Castle/Boosts/DoubleReward");
        game.Wait(1);
        // Using the boost is what dismisses the pointer; closing the lesson only brought it out.
        Assert.Null(World.Find("DoublePointer"));

        // Given once: the next visit has no lesson.
        game.EnterLevel("FirstGold");
        CastleVisit.Enter(game);
        game.Wait(0.5f);
        Assert.Null(World.Find("DoubleLesson"));
    }

    [Fact]
    public void TheDailyChestFillsByTheClockAndRestartsWhenEmptied()
    {
        // The 24 hours of the settings, in seconds.
        Assert.Equal(24 * 3600, RewardManager.dynamicSecondsToDailyReward, 1f);
        Rewards.RestartDailyReward();
        Assert.Equal(0, Rewards.dailyCastleChestData.flags);

        // Once in play it counts down while the game runs, and charges from the stored moment on the next start.
        Rewards.dailyRewardAvailable = true;
        Rewards.dailyCastleChestData.SetFlag(Available);
        game.Wait(2);
        Assert.Equal(24 * 3600 - 2, RewardManager.dynamicSecondsToDailyReward, 0.2f);
        SaveLoad.Save();
        game.Relaunch(TimeSpan.FromHours(24));
        // The whole charging time has passed between the two runs, so the remainder stops at 0 and
        // does not go below.
        Assert.Equal((0f, true), (RewardManager.dynamicSecondsToDailyReward, Rewards.dailyCastleChestData.GetFlag(IsCharged)));

        Rewards.RestartDailyReward();
        game.Relaunch(TimeSpan.FromHours(23));
        Assert.False(Rewards.dailyCastleChestData.GetFlag(IsCharged));
        // One of the 24 hours is still missing, so 3600 seconds remain.
        Assert.Equal(3600, RewardManager.dynamicSecondsToDailyReward, 1f);

        // The last second passes in play.
        var charged = 0;
        RewardManager.OnDailyRewardCharged.Add(() => charged++);
        RewardManager.dynamicSecondsToDailyReward = 0.5f;
        game.Wait(1);
        // The wait outlasts the remaining half second, so this also shows that the clock stops at
        // 0 and that the charge is announced once, not on each later frame.
        Assert.Equal((0f, true, 1), (RewardManager.dynamicSecondsToDailyReward, Rewards.dailyCastleChestData.GetFlag(IsCharged), charged));
    }
}
