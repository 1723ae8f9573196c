/*
 * Plays the holiday packs from invitation to award, mainly through the Valentine pack. Winning
 * enough standard levels makes a pack available; its stages then alternate an item panel, a
 * dialogue and levels, until the final stage leaves a victory panel and an arbour in the castle.
 * The tests mark levels as completed to reach a threshold, then start the event through the
 * interface or directly through the controller. Calls made directly on the packs have to wait for
 * the end of the start-up, and relaunches show which progress is saved.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Dialogues;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Holidays;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Shop;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Consent;
using static Tovrin.Game.Levels.Play.WinLooseCondition;
using static Tovrin.Game.Tests.Economy.EconomyPlay;
using EventType = Tovrin.Game.Economy.Holidays.HolidayEvent.EventType;

namespace Tovrin.Game.Tests.Economy;

public sealed class HolidayTests
{
    private const string Inviter = "Panel_Event_Inviter_ValentinesDay";
    private const string Victory = "Panel_Event_victory_ValentinesDay";

    private static HolidayEventsController Holidays => HolidayEventsController.Get;
    private static HolidayEvent Valentine => Holidays.GetHolidayEvent(EventType.VALENTINES_DAY)!;
    private static string? Playing => LevelsController.Get.CurLevelInfo?.Name;
    /// <summary>
    /// The pattern is also false when no panel exists, so it can be polled before the panel opens.
    /// </summary>
    private static bool ItemButtonShown => World.Find<UI_Panel_GetItem>() is { buttonObject.ActiveSelf: true };

    [Fact]
    public void TheWinThatReachesThePackInvitesOnceAndTheCastleButtonReopensIt()
    {
        using var game = HeadlessGame.StartInLevel("00011");
        // Eleven levels count as won beforehand, so skipping the current one makes the twelfth
        // win, which brings the invitation.
        WinStandard(11);
        game.EndLevel(Condition.BY_SKIP);
        Assert.True(IsShown(Inviter));
        Assert.Equal("0 / 3", Text("Progress/Count"));

        game.TapAndWait($"{Inviter}/Window/Frame/Later", 1);
        Assert.False(IsShown(Inviter));
        game.TapAndLoad("Castle");
        game.Wait(1);
        // Declining holds across the change of scene: the castle must not invite again by itself,
        // and its button is the way back.
        Assert.False(IsShown(Inviter));

        game.TapAndWait("ValentinesButton/Window/Button", 1);
        Assert.True(IsShown(Inviter));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APackTellsItsStoryAroundItsLevelsAndLeavesItsAwardInTheCastle()
    {
        using var game = HeadlessGame.StartInLevel("00011");
        WinStandard(11);
        game.EndLevel(Condition.BY_SKIP);

        game.TapAndWait($"{Inviter}/Window/Frame/Play", 1);
        Assert.Equal("A red rose", Text("GetItemPanel/Window/Frame/Name"));
        // The panel has just opened, and its button appears after a delay of about three seconds.
        Assert.False(ItemButtonShown);
        TakeItemAndListen(game);
        Assert.Equal("TwoHearts", Playing);

        // The pair of levels goes on by itself, and its last Next tells the second stage.
        game.EndLevel(Condition.BY_SKIP);
        game.WaitForCurtain();
        Assert.Equal("RoseThorns", Playing);
        game.EndLevel(Condition.BY_SKIP);
        game.TapAndWait("Next", 1);
        Assert.Equal("A letter from Olivia", Text("GetItemPanel/Window/Frame/Name"));
        TakeItemAndListen(game);
        Assert.Equal("LastRose", Playing);

        // The last win ends the story instead of offering a next level.
        EventsController.OnCondition.Raise(Condition.BY_SKIP);
        game.WaitUntil(() => World.Find<UI_Panel_DialoguePanel>() != null);
        game.ReadDialogue();
        game.WaitUntil(() => ItemButtonShown);
        Assert.Equal("A heart locket", Text("GetItemPanel/Window/Frame/Name"));
        game.TapAndWait("GetItemPanel/Window/Frame/Take", 3);
        Assert.False(IsShown("Next"));

        game.TapAndLoad("Castle");
        game.Wait(1.5f);
        Assert.True(IsShown(Victory));
        Assert.True(IsShown("Arbour"));
        Assert.False(IsShown("ValentinesButton"));
        game.TapAndWait($"{Victory}/Window/Frame/Ok", 1);

        // After the relaunch the victory panel must not open by itself again, yet the arbour still
        // has to be there to reopen it.
        game.Relaunch();
        AwaitStartUp(game);
        game.WaitForCurtain();
        SceneLoader.Get.LoadCastle();
        game.WaitForCurtain();
        game.Wait(1.5f);
        Assert.False(IsShown(Victory));
        // The tap needs a screen point, so a spot one unit above the arbour's position is
        // converted through the camera.
        game.Tap(Camera.Main!.WorldToScreen(World.Find("Arbour")!.Position + new Vector2(0, 1)));
        game.Wait(1);
        Assert.True(IsShown(Victory));
        Assert.Equal([], game.Errors);
    }

    [Fact]
    public void AStageIsToldOnceSoAPackStartedAgainGoesStraightToItsLevel()
    {
        using var game = HeadlessGame.StartInLevel("00011");
        AwaitStartUp(game);
        WinStandard(12);
        Holidays.StartEvent(EventType.VALENTINES_DAY);
        // The wait outlasts the three seconds the item panel holds back its button.
        game.Wait(3.5f);
        TakeItemAndListen(game);
        // The index counts from zero, and a pack with nothing told holds -1, so 0 means that the
        // first stage has been told.
        Assert.Equal(0, Valentine.LastInvitedStage);

        game.Relaunch();
        AwaitStartUp(game);
        game.WaitForCurtain();
        Holidays.StartEvent(EventType.VALENTINES_DAY);
        game.Wait(0.5f);
        // The told stage was saved, so starting the pack again shows no item and goes on to load
        // the level.
        Assert.False(IsShown("GetItemPanel"));
        game.WaitForCurtain();
        Assert.Equal("TwoHearts", Playing);
    }

    [Fact]
    public void AStageWithoutAPictureLoadsItsLevelAtOnceAndCountsAsTold()
    {
        using var game = HeadlessGame.StartInLevel("00011");
        AwaitStartUp(game);
        WinStandard(12);
        // Without a picture there is neither item panel nor dialogue, but the stage index must
        // still advance as if the story had been told.
        Valentine.stages[0].itemSprite = null;
        Holidays.StartEvent(EventType.VALENTINES_DAY);
        game.Wait(0.5f);
        Assert.False(IsShown("GetItemPanel") || World.Find<UI_Panel_DialoguePanel>() != null);
        game.WaitForCurtain();
        Assert.Equal(("TwoHearts", 0), (Playing, Valentine.LastInvitedStage));
    }

    [Fact]
    public void OnlyAStandardLevelInvitesAndOnlyOnePackAtATime()
    {
        using var game = HeadlessGame.Start();
        GDPRController.RecordConsent();
        AwaitStartUp(game);
        WinStandard(25);
        // Twenty-five wins are enough for two packs, but no standard level is being played yet, so
        // nothing is offered.
        Assert.False(Holidays.InviteToEvent());

        game.EnterLevel("00025");
        Assert.True(Holidays.InviteToEvent());
        game.Wait(1);
        Assert.True(IsShown(Inviter));
        // Each call invites to one pack that has not been offered yet: first Valentine, then
        // Haloween, and the third call finds none left.
        Assert.True(Holidays.InviteToEvent());
        game.Wait(1);
        Assert.True(IsShown("Panel_Event_Inviter_Haloween"));
        Assert.False(Holidays.InviteToEvent());
    }

    [Fact]
    public void PlayWithoutALifeOpensTheLivesWindowAndStillClosesTheInvitation()
    {
        using var game = HeadlessGame.StartInLevel("00011");
        AwaitStartUp(game);
        WinStandard(12);
        LifeController.LifeCount = 0;
        var asked = 0;
        UI_Panel_EventInviter.OnAllLifeSpendCallPanel.Add(() => asked++);
        Holidays.OpenEventPanel(EventType.VALENTINES_DAY);
        game.Wait(1);
        game.TapAndWait($"{Inviter}/Window/Frame/Play", 1);
        // Play must report the missing life once and close the invitation, while the level that
        // was running stays loaded.
        Assert.Equal(1, asked);
        Assert.False(IsShown(Inviter));
        Assert.True(IsShown("LivesPanel"));
        Assert.Equal("00011", LevelsController.Get.CurLevelInfo?.ID);
    }

    [Fact]
    public void TheItemPanelShowsItsButtonAfterThreeSecondsAndRunsItsCloseActionOnce()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        var closed = 0;
        UI_Panel_GetItem.Open("Valentine/roseReason", "Valentine/rose", "Valentine/roseGo", null, () => closed++);
        // The two waits bracket the delay: at 2.8 seconds the button is still hidden, at 3.2 it
        // can be tapped.
        game.Wait(2.8f);
        Assert.False(ItemButtonShown);
        game.Wait(0.4f);
        game.TapAndWait("GetItemPanel/Window/Frame/Take", 1.5f);
        Assert.Equal(1, closed);
        Assert.False(IsShown("GetItemPanel"));
    }

    // "Home to the castle" once took two lines of shrunken text on a phone's width.
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void EveryItemButtonReadsOnOneLineAtItsFullSize(string language)
    {
        using var game = HeadlessGame.StartInLevel("00000");
        Localization.Language = language;
        var panel = UI_Panel_GetItem.Open("Valentine/roseReason", "Valentine/rose", "Valentine/roseGo", null, null);
        // The final stage is kept apart from the list, so it is appended to have its button text
        // checked too.
        var stages = HolidayEventsController.Get.holidayEvents.SelectMany(holiday => holiday.stages.Append(holiday.finalStage));
        Assert.All(stages, stage =>
        {
            panel.collect.Term = stage.itemContinueKey;
            // A label can keep to one line by shrinking its text, so the shown font size is
            // compared with the set one as well.
            Assert.True(panel.collect is { LineCount: 1 } && panel.collect.ShownFontSize == panel.collect.FontSize, panel.collect.Text);
        });
    }

    /// <summary>
    /// Entries are matched by eT, not by position. Without a save, or with an entry for eT 1 alone,
    /// the pack with eT 2 keeps its defaults; an empty entry before its own is passed over.
    /// </summary>
    [Theory]
    [InlineData(null, """{"eT":2,"aI":false,"vPS":false,"lIS":-1}""")]
    [InlineData("""{"hE":["{\"eT\":2,\"aI\":true,\"vPS\":true,\"lIS\":1}"]}""", """{"eT":2,"aI":true,"vPS":true,"lIS":1}""")]
    [InlineData("""{"hE":["{\"eT\":1,\"aI\":true,\"vPS\":true,\"lIS\":1}"]}""", """{"eT":2,"aI":false,"vPS":false,"lIS":-1}""")]
    [InlineData("""{"hE":["","{\"eT\":2,\"aI\":true,\"vPS\":false,\"lIS\":0}"]}""", """{"eT":2,"aI":true,"vPS":false,"lIS":0}""")]
    public void EachPackKeepsOnlyItsOwnSavedEntry(string? saved, string haloween)
    {
        using var game = HeadlessGame.Start();
        Holidays.LoadData(saved);
        // The save nests JSON: hE is an array of strings, each the JSON of one pack. Three entries
        // are written however many were loaded.
        var entries = Json.Read<Dictionary<string, string[]>>(Holidays.SaveData())!["hE"];
        Assert.Equal(3, entries.Length);
        Assert.Equal(haloween, entries[1]);
    }

    [Fact]
    public void APairOfLevelsPlayedAsOneCountsAsTwoTowardsThePack()
    {
        using var game = HeadlessGame.StartInLevel("00011");
        AwaitStartUp(game);
        WinStandard(12);
        LevelsController.Get.GetLevelInfo("TwoHearts")!.MarkCompleted();
        LevelsController.Get.GetLevelInfo("RoseThorns")!.MarkCompleted();
        Holidays.OpenEventPanel(EventType.VALENTINES_DAY);
        game.Wait(1);
        // Two of the three levels are done, and both belong to the first stage, so the current
        // stage index moves to 1.
        Assert.Equal("2 / 3", Text("Progress/Count"));
        Assert.Equal(1, Valentine.GetCurrentStageIndex());
    }

    /// <summary>The packs become current only once the start-up has passed all its stages.</summary>
    private static void AwaitStartUp(HeadlessGame game) => game.WaitUntil(() => Core.Get.IsInited);

    /// <summary>
    /// Marks the first levels of the standard pack as completed without playing them, so no result
    /// screen gets in the way.
    /// </summary>
    private static void WinStandard(int count)
    {
        foreach (var level in LevelsController.Get.Packs[0].Levels.Take(count))
            level.MarkCompleted();
    }

    /// <summary>
    /// Takes a stage through its fixed order: the delayed button, the dialogue that follows the
    /// item, then the loading of the level. Reading the dialogue before taking the item would find
    /// none.
    /// </summary>
    private static void TakeItemAndListen(HeadlessGame game)
    {
        game.WaitUntil(() => ItemButtonShown);
        game.TapAndWait("GetItemPanel/Window/Frame/Take", 1);
        game.ReadDialogue();
        game.WaitForCurtain();
        game.Wait(1);
    }
}
