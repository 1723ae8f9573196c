/*
 * Plays through the level screen as a player would, pressing its buttons, and checks the menu,
 * exit panel, restarts, objectives, results and the way to the castle. Tests start their own
 * headless game, act through Press, Lose or the back key, and read the outcome from the visible
 * texts, the entities and the controllers. Several outcomes are delayed by animations or scene
 * changes, so waits and WaitForCurtain stand between an action and its check. Time.Scale is a
 * frequent witness: 0 while a window holds the game, 1 once it is released.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Ui.Buttons;
using Tovrin.Game.Ui.Hud;
using Tovrin.Game.Ui.Panels;
using Tovrin.Game.Ui.Results;

namespace Tovrin.Game.Tests.Ui;

public sealed class HudTests
{
    private const string Level = "FirstGold";
    /// <summary>
    /// At offset 0 the castle can be reached from the first level on.
    /// </summary>
    private const string OpenCastle = "{ castleAppearOffset: 0 }";

    private static UI_GameCanvas Hud => UI_GameCanvas.Get!;

    [Fact]
    public void TheMenuStopsTimeAndItsSwitchesSurviveARestart()
    {
        using var game = HeadlessGame.StartInLevel(Level);
        // Switches sound and music off and the language to Russian. The texts are checked before
        // the menu is closed, so open labels must change at once.
        Press(game, "Menu", "Frame/Sound", "Frame/Music", "Frame/Language");
        Assert.Equal(0, Time.Scale);
        Assert.Contains("Звук: выкл", HeadlessGame.Texts);
        Assert.Contains("СОБЕРИ ЗОЛОТО", HeadlessGame.Texts);
        Press(game, "Continue");
        Assert.Equal(1, Time.Scale);

        // The switches are read back by a new run, which shows that they were saved and not merely
        // held in memory.
        game.Relaunch();
        game.EnterLevel(Level);
        Assert.Equal((false, false, "ru"), (SettingsController.SoundsOn, SettingsController.MusicOn, Localization.Language));
    }

    [Fact]
    public void TheBackKeyOpensOneExitPanelAtATime()
    {
        using var game = HeadlessGame.StartInLevel(Level);
        // Cancel and Close only shut the panel, so the check at the top of the next round still
        // finds no wish to quit; Ok is last because it sets it.
        foreach (var answer in (string[])["Cancel", "Close", "Ok"])
        {
            Assert.False(Application.WantsToQuit);
            game.Press(Key.Escape);
            // The second press comes while the first panel is opening and must not add another.
            // Inactive panels are counted as well, so a hidden duplicate would be found.
            game.Press(Key.Escape);
            game.Wait(0.5f);
            Assert.Single(World.FindAll<UI_Panel_Exit>(includeInactive: true));
            Assert.Equal(0, Time.Scale);
            Press(game, answer);
        }
        Assert.True(Application.WantsToQuit);
    }

    /// <summary>
    /// The numbers are seconds before Cancel, before the next back key and before Close. Short ones
    /// land in the middle of the opening or closing animation: 0.05, 0, 0.05 answers a half-open
    /// panel and reopens it at once.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f, 0.05f)]
    [InlineData(0.05f, 0.05f, 0.05f)]
    [InlineData(0.5f, 0f, 0.05f)]
    [InlineData(0.5f, 0.1f, 0.5f)]
    [InlineData(0.1f, 0.3f, 0.3f)]
    public void TheExitPanelAnswersHoweverFastItIsPressed(float beforeAnswer, float beforeAgain, float beforeSecond)
    {
        using var game = HeadlessGame.StartInLevel(Level);
        game.Press(Key.Escape);
        game.Wait(beforeAnswer);
        game.Tap("Cancel");
        game.Wait(beforeAgain);
        game.Press(Key.Escape);
        game.Wait(beforeSecond);
        game.Tap("Close");
        game.Wait(2);
        Assert.Empty(World.FindAll<UI_Panel_Exit>());
        Assert.Equal(1f, Time.Scale);

        // One more round at normal speed proves that the hurried presses left nothing stuck.
        game.Press(Key.Escape);
        game.Wait(0.5f);
        Press(game, "Cancel");
        game.Wait(2);
        Assert.Empty(World.FindAll<UI_Panel_Exit>());
    }

    [Fact]
    public void TheExitPanelGoesWithItsSceneAndTheNextBackKeyOpensAnother()
    {
        using var game = HeadlessGame.StartInLevel(Level);
        game.Press(Key.Escape);
        // The scene changes while the panel still holds time at 0. Time must run again in the
        // castle, and the panel must be gone altogether, not just hidden.
        SceneLoader.Get.LoadCastleWithoutDelay();
        game.Wait(0.3f);
        game.WaitForCurtain();
        Assert.Equal((SceneType.CASTLE, 1f), (SceneLoader.Get.CurSceneType, Time.Scale));
        Assert.Empty(World.FindAll<UI_Panel_Exit>(includeInactive: true));

        game.Press(Key.Escape);
        game.Wait(0.5f);
        Assert.Single(World.FindAll<UI_Panel_Exit>());
        Assert.Equal(0, Time.Scale);
    }

    /// <summary>
    /// With 2 lives one is spent and the level restarts; with 1 the restart is refused and nothing
    /// is spent. Both cases therefore end at 1.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void ARestartCostsALifeAndNeedsTwo(int lives, bool restarts)
    {
        using var game = HeadlessGame.StartInLevel(Level);
        var (restarted, refused) = (false, false);
        EventsController.OnLevelRestart.Add(() => restarted = true);
        UI_Restart.NotEnoughtHealthToRestart.Add(() => refused = true);
        LifeController.LifeCount = lives;
        Press(game, "Reload", "Yes");
        Assert.Equal((restarts, !restarts, 1), (restarted, refused, LifeController.LifeCount));
    }

    /// <summary>
    /// With adInterStart at 0 an ad could show on this level, so the panel offers it; at 50 it
    /// could not, and the plain Yes is pressed instead.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(50, false)]
    public void ARestartForAnAdIsOfferedOnlyWhenOneWouldShow(int firstAdLevel, bool offered)
    {
        using var game = HeadlessGame.Start();
        game.RelaunchWithRemote($$"""{"adInterStart": {{firstAdLevel}}, "adBannerStart": 50}""");
        game.EnterLevel("LongWayDown");
        Press(game, "Reload");
        Assert.Equal((0, offered), (Time.Scale, HeadlessGame.Texts.Contains("Restart for an ad")));
        Press(game, offered ? "ForAd" : "Yes");
        Assert.Equal(offered, AdController.Get.IsWatchingInterstitial);
        game.WaitUntil(() => SceneLoader.Get.IsBusy);
        game.WaitForCurtain();
        // Paying with an ad leaves all 5 lives, while the plain restart takes one and leaves 4.
        Assert.Equal((1, offered ? 5 : 4), (Time.Scale, LifeController.LifeCount));
    }

    [Fact]
    public void AnObjectiveLeavesByItselfAndDoesNotCallTheFrogBack()
    {
        using var game = HeadlessGame.StartInLevel(Level);
        // Makes the frog's hint pending, so that its window comes up in the next level and GotIt
        // can be pressed.
        TutorController.Get.SetSTATE(TutorController.TYPE.Hint, TutorController.STATE.NeedShow);
        game.EnterLevel("FirstFoe");
        var starts = 0;
        EventsController.OnGameStart.Add(() => starts++);
        Press(game, "GotIt");
        Assert.Contains("New quest!", HeadlessGame.Texts);
        game.Wait(3);
        // The level started exactly once, the objective left without being touched, and no
        // blocking panel came back after it.
        Assert.Equal((1, null, false), (starts, World.Find("Objective"), UI_Panel.EnyBlockPanelIsOpened()));
    }

    [Fact]
    public void AnObjectiveGoesAtOnceWhenTheLevelIsLostAndTheLostLevelDoesNotStart()
    {
        using var game = HeadlessGame.StartInLevel(Level);
        game.EnterLevel("FirstFoe");
        var starts = 0;
        EventsController.OnGameStart.Add(() => starts++);
        game.Wait(0.5f);
        Assert.Contains("New quest!", HeadlessGame.Texts);
        Lose(game);
        Assert.DoesNotContain("New quest!", HeadlessGame.Texts);
        // Long enough for the objective to have run its course and started the level, had the loss
        // not stopped it.
        game.Wait(3);
        Assert.Equal(0, starts);
    }

    [Fact]
    public void TheJourneyOpensTheEndingOnceEveryLevelIsWonAndTheLastKeepsItsNumber()
    {
        using var game = HeadlessGame.StartInLevel(Level);
        var total = LevelsController.Get.GetLevelsQuantity(LevelData.LevelType.STANDART);
        // With every standard level skipped, the level entered next shows the total as its number,
        // although it is FirstGold that is loaded.
        LevelsController.Get.DebugSkipLevels(total);
        game.EnterLevel(Level);
        Assert.Contains($"LEVEL {total}", HeadlessGame.Texts);

        SceneLoader.Get.LoadCastleWithoutDelay();
        game.WaitForCurtain();

        // So far on, the castle first shows its time warp, and once its panel has been opened the frog points to the
        // knocking cellar door.
        Press(game, "WarpLesson/Window/GotIt", "Boosts/Warp");
        game.Wait(1);
        Press(game, "WarpPanel/Window/Frame/Close", "FrogHint/Window/GotIt");
        Press(game, "Journey");
        Assert.Equal(3, HeadlessGame.Texts.Count(text => text == "Rescued!"));
        // Drags the row to the left to bring the end card into reach before its button is pressed.
        game.Drag(new(900, 900), new(100, 900), 0.1f);
        game.Wait(2);
        Press(game, "EndCard/Reached/Watch");
        game.WaitForCurtain();
        Assert.Equal(SceneType.THANKS_FOR_WATCHING, SceneLoader.Get.CurSceneType);
    }

    /// <summary>
    /// On the first level an offset of 1 keeps the castle closed and the menu has no such button;
    /// an offset of 0 opens it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void TheMenuOffersTheCastleOnlyOnceTheCastleIsOpen(int castleAppearOffset, bool offered)
    {
        using var game = HeadlessGame.StartInLevel(Level, $"{{ castleAppearOffset: {castleAppearOffset} }}");
        Press(game, "Menu");
        Assert.Equal(offered, World.Find("ToCastle") != null);
    }

    [Fact]
    public void LeavingForTheCastleCostsALifeAndItsPlayButtonLeadsBack()
    {
        using var game = HeadlessGame.StartInLevel(Level, OpenCastle);
        var lives = LifeController.LifeCount;
        Press(game, "Menu", "ToCastle");
        game.WaitForCurtain();
        // Leaving the level midway costs one life, and time must run again although the menu had
        // stopped it.
        Assert.Equal((SceneType.CASTLE, 1, lives - 1), (SceneLoader.Get.CurSceneType, Time.Scale, LifeController.LifeCount));
        Press(game, "Play");
        game.WaitForCurtain();
        Assert.Contains("LEVEL 1", HeadlessGame.Texts);
    }

    [Fact]
    public void AfterTheLastLifeARetryWaitsForANewOneAndCostsNothingMore()
    {
        using var game = HeadlessGame.StartInLevel(Level);
        LifeController.LifeCount = 1;
        Lose(game);
        var (panel, calls) = (World.Find<UI_LosePanel>()!, 0);
        // Removes the other listeners, so that the call is only counted and no panel opens over
        // the buttons pressed next.
        UIPlayButton.OnAllLifeSpendCallPanel.Clear();
        UIPlayButton.OnAllLifeSpendCallPanel.Add(() => calls++);

        panel.TryAgainWithAd();
        Press(game, "Retry", "Retry");
        // Without a life the presses of Retry bring two calls for the panel and no scene change.
        Assert.Equal((2, false), (calls, SceneLoader.Get.IsBusy));

        Press(game, "ExtraLife");
        game.WaitUntil(() => LifeController.CanPlay);
        game.Wait(1);
        Press(game, "Retry");
        game.WaitForCurtain();
        // The new life is still there after the retry: the lost attempt was already paid for, so
        // starting again takes nothing.
        Assert.Equal((2, 1, false), (calls, LifeController.LifeCount, panel.Entity.IsActive));
    }

    /// <summary>
    /// A store with ads offers to save the streak, and it lasts until the offer is declined. In the
    /// PREMIUM store there is no offer and the streak is gone within the wait.
    /// </summary>
    [Theory]
    [InlineData("GOOGLE_PLAY", true)]
    [InlineData("PREMIUM", false)]
    public void ALossAtTheTopOfTheStreakOffersToKeepItOnlyWhereThereAreAds(string store, bool offered)
    {
        using var game = HeadlessGame.StartInLevel(Level, $"storeInfo: {{ storeType: {store} }}");
        RewardManager.Get.SetMaxMultiply();
        game.EnterLevel(Level);
        Lose(game);
        Assert.False(World.Find<UI_LosePanel>()!.reload!.Interactable);
        game.Wait(2);
        Assert.Equal((offered, offered), (Hud.saveWinStreakPanel!.Entity.IsActive, RewardManager.Get.MaxMultiply));
        if (offered)
            Press(game, "Decline");
        Assert.False(RewardManager.Get.MaxMultiply);
    }

    [Fact]
    public void AnAdKeepsTheStreak()
    {
        using var game = HeadlessGame.StartInLevel(Level);
        RewardManager.Get.SetMaxMultiply();
        game.EnterLevel(Level);
        Lose(game);
        game.Wait(2);
        Press(game, "Keep");
        // The panel closes after the ad has been dealt with, so the streak is checked only then.
        game.WaitUntil(() => !Hud.saveWinStreakPanel!.Entity.IsActive);
        Assert.True(RewardManager.Get.MaxMultiply);
    }

    [Fact]
    public void AWinInTheMiddleOfAPackOpensNoResult()
    {
        using var game = HeadlessGame.StartInLevel("HopAlong");
        SceneLoader.Get.SetAndStartShuffleLevel(LevelsController.Get.CurLevelInfo!.LevelData.shufflePack!);
        game.WaitForCurtain();
        // Wins a level inside a shuffle pack, where play goes on, so the result panel must stay
        // closed.
        Hud.Dev_WinEvent();
        game.Wait(1);
        Assert.False(Hud.winPanel!.Entity.IsActive);
    }

    /// <summary>
    /// A pause opens the menu while the frog's tutorial still needs showing; once it is done, the
    /// pause leaves the menu closed.
    /// </summary>
    [Theory]
    [InlineData(TutorController.STATE.NeedShow, true)]
    [InlineData(TutorController.STATE.Done, false)]
    public void MinimisingOpensTheMenuWhileATutorialIsPending(TutorController.STATE frog, bool opens)
    {
        using var game = HeadlessGame.StartInLevel(Level);
        TutorController.Get.SetSTATE(TutorController.TYPE.Frog, frog);
        Application.SetPaused(true);
        Assert.Equal(opens, Hud.menuPanel!.Entity.IsActive);
    }

    [Fact]
    public void TheResultWaitsUntilARevealIsClosed()
    {
        using var game = HeadlessGame.StartInLevel(Level);
        Hud.Dev_WinEvent();
        // The reveal opens over a win that is already decided. Four seconds would be enough for
        // the result to appear, so its absence shows that it is waiting for Continue.
        UI_GetPanelContainer.GetItem(UI_GetPanelContainer.Item.princess, 0);
        game.Wait(4);
        Assert.False(Hud.winPanel!.Entity.IsActive);
        Press(game, "GetPanel/Window/Continue");
        Assert.True(Hud.winPanel.Entity.IsActive);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void EveryTranslatedTextOfTheHudFitsItsBox(string language)
    {
        using var game = HeadlessGame.StartInLevel(Level);
        Localization.Language = language;
        Press(game, "Menu");
        game.Press(Key.Escape);
        // Inactive labels are included, so panels that were not opened here are measured in this
        // language too.
        Assert.All(World.FindAll<Label>(includeInactive: true), label => Assert.True(label.Fits, $"{label}: {label.Text}"));
    }

    /// <summary>
    /// Reports the player's death as the level would, then waits half a second for the loss to take
    /// effect.
    /// </summary>
    private static void Lose(HeadlessGame game)
    {
        WinLooseCondition.Get!.CheckCondition(WinLooseCondition.Condition.PLAYER_DIE);
        game.Wait(0.5f);
    }

    /// <summary>
    /// Presses the buttons in order, waiting before each tap for the button to appear and after it
    /// for the result. It is also used while Time.Scale is 0, as in the menu, so these waits do not
    /// depend on the game's own time running.
    /// </summary>
    private static void Press(HeadlessGame game, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            game.Wait(0.2f);
            game.Tap(button);
            game.Wait(0.3f);
        }
    }
}
