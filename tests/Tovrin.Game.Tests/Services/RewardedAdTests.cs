/*
 * Plays rewarded ads from a local source through a real reward button and checks the callbacks,
 * the game's time and sound, and the waits between ads. The constructor places the button on its
 * own canvas, and Ask taps it and lets a given time pass. Callbacks append words to one shared
 * list, so a test checks their order and number together. Cooldown tests move the game's clock or
 * edit the store instead of waiting.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Platform.Ads;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Ads.Mediation;
using Tovrin.Game.Services.Ads.Widgets;

namespace Tovrin.Game.Tests.Services;

public sealed class RewardedAdTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("00001");
    private readonly LocalAdSource source = CoreRig.Manager<LocalAdSource>();
    /// <summary>
    /// Answers in the order they came. An exact comparison with this list also proves that nothing
    /// was paid twice.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly UI_RewardAdButton offer;

    /// <summary>
    /// Init runs twice on purpose: the second offer must replace the first, so "stale" turning up
    /// in any expected list would fail the test. The entity name Test gives the button the path
    /// that Ask taps.
    /// </summary>
    public RewardedAdTests()
    {
        var canvas = new Entity("Test").Add(new Canvas { Order = 20 });
        offer = Resources.Load<Template>("Ui/Ads/RewardButton").Instantiate<UI_RewardAdButton>(canvas.Entity);
        offer.adPlacementName = "Health";
        offer.Init("stale", 1, () => heard.Add("stale"));
        offer.Init("life", 1, () => heard.Add("paid"), () => heard.Add("failed"));
        game.Wait(1);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(0.4f)]
    public void AWatchedAdStopsAndMutesTheGameAndPaysOnceEvenIfItsRewardComesLate(float rewardDelay)
    {
        source.rewardDelay = rewardDelay;
        // After 2.8 seconds the ad is still up, so time is stopped, sound is off and nothing has
        // been answered. Two seconds later all of it is undone and one payment is heard, also when
        // the reward lags by 0.4 seconds.
        Ask(then: 2.8f);
        Assert.Equal((0, false, 0), (Time.Scale, SettingsController.SoundsOn, heard.Count));
        game.Wait(2);
        Assert.Equal((1, true, false), (Time.Scale, SettingsController.SoundsOn, AdController.Get.RewardIsPreparing));
        Assert.Equal(["paid"], heard);
        Assert.True(offer.button.Interactable);
    }

    [Fact]
    public void ACancelledAdPaysNothingAndFailsASecondLater()
    {
        Ask(then: 1);
        game.Tap("CloseAd");
        // Closing the ad sets time running at once, but the failure is held back; at 0.8 seconds
        // the list must still be empty.
        game.Wait(0.8f);
        Assert.Equal((1, 0), (Time.Scale, heard.Count));
        game.Wait(4);
        Assert.Equal(["failed"], heard);
    }

    [Fact]
    public void ACancelledAdIsAnsweredEvenIfAnotherIsAskedForMeanwhile()
    {
        Ask(then: 1);
        game.Tap("CloseAd");
        game.Wait(0.8f);
        // Asked in the gap before the cancelled ad has been answered. The new request fails first,
        // and the old one must still get its own answer afterwards.
        AdController.Get.ShowRewarded("Tips", "hint", 1, () => heard.Add("other paid"), () => heard.Add("other failed"));
        game.Wait(5);
        Assert.Equal(["other failed", "failed"], heard);
    }

    [Fact]
    public void AnAdThatFailsToDisplayFreesTheGame()
    {
        source.failsToDisplay = true;
        Ask(then: 2);
        Assert.Equal(["failed"], heard);
        Assert.Equal((1, true, false), (Time.Scale, SettingsController.SoundsOn, AdController.Get.RewardIsPreparing));
    }

    [Fact]
    public void AShowThatEndsInALoadFailureFailsAndLeavesTheNextAdFree()
    {
        Ask(then: 1);
        // Hides the showing ad and raises a load failure by hand, so the show ends without the
        // usual closing report. The second Ask then proves that no state was left stuck.
        var unit = source.Unit(AdFormat.Rewarded, "");
        unit.Hide();
        unit.Reported.Raise(new AdEvent(AdEventKind.LoadFailed, "", source.Name));
        game.Wait(5);
        Assert.Equal(["failed"], heard);

        Ask(then: 5);
        Assert.Equal(["failed", "paid"], heard);
    }

    [Theory]
    [InlineData(false, new[] { "paid", "failed", "paid" })]
    [InlineData(true, new[] { "paid", "failed" })]
    public void ARequestWithoutAnAdFailsAndThenWaitsForOneUnlessThePlayerGivesUp(bool givesUp, string[] expected)
    {
        // Set after an ad was already at hand, so the first Ask still pays. The second finds none:
        // it fails at once, then waits with the loader panel open and pays when loading works
        // again, unless Cancel ended the wait.
        source.failsToLoad = true;
        Ask(then: 4.5f);
        Ask(then: 2);
        Assert.Contains(new Term("loadingAdError").Translate(), HeadlessGame.Texts);
        if (givesUp)
            game.Tap("Cancel");
        source.failsToLoad = false;
        game.Wait(8);
        Assert.Equal(expected, heard);
        Assert.Null(World.Find<UI_Panel_AdLoader>());
    }

    [Fact]
    public void OfflineItExplainsGrantsNothingAndLocksNothing()
    {
        GlobalConfigs.Get.services.reachable = false;
        Ask(then: 1);
        // The explanation has to be closed by its own button; the request still ends in "failed"
        // and the button stays usable.
        game.Tap("NoReward/Window/Frame/Ok");
        game.Wait(4);
        Assert.Equal(["failed"], heard);
        Assert.Equal((1, true), (Time.Scale, offer.button.Interactable));
    }

    [Fact]
    public void APlacementWithoutARowCountsDownADayAndThenOffersAgain()
    {
        offer.adPlacementName = "Unlisted";
        Ask(then: 3.5f);
        // Without a row of its own the placement waits 24 hours after a show, and the label has
        // just begun counting down.
        Assert.Equal(("23 : 59 : 59", false), (offer.adLable!.Text, offer.button.Interactable));
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Frames(2);
        Assert.Equal(("Watch", true), (offer.adLable.Text, offer.button.Interactable));
    }

    [Fact]
    public void AFreshLookStopsTheCountdownBeforeIt()
    {
        offer.adPlacementName = "Unlisted";
        Ask(then: 3.5f);
        Assert.False(offer.button.Interactable);
        // Removing the stored time ends the wait, and StartSettings reads it afresh. If the
        // earlier countdown were still running, it would write over the label within the next
        // frames.
        Store.Delete("Unlisted_timeOfLastShow");
        offer.StartSettings();
        game.Frames(3);
        Assert.Equal(("Watch", true), (offer.adLable!.Text, offer.button.Interactable));
    }

    /// <summary>
    /// A block is 3 ads, with 30 seconds between ads, 3600 between blocks and 2 blocks a day. One
    /// ad waits 30 seconds with 2 left; three fill a block and wait an hour with 3 left again; six
    /// use up the day and wait 24 hours. Counting to midnight the wait is 15 hours, as the clock
    /// stands at about nine.
    /// </summary>
    [Theory]
    [InlineData(1, false, 30, 2)]
    [InlineData(3, false, 3600, 3)]
    [InlineData(6, false, 24 * 3600, 3)]
    [InlineData(6, true, 15 * 3600, 3)]
    public void CooldownsGoByBlocksAndDays(int watched, bool untilMidnight, int seconds, int leftInBlock)
    {
        var cooldowns = PlacementCooldowns.Parse($$"""
            {"list":[{"placementName":"P","timerBetweenAdBlocks":3600.0,"countOfAdsInBlock":3,"timerBetweenAds":30.0,
            "countOfBlocksInDay":2,"isResetTimerInMidnight":{{(untilMidnight ? "true" : "false")}}}]}
            """);
        for (var i = 0; i < watched; i++)
            PlacementCooldowns.RecordShow("P");
        Assert.Equal((leftInBlock, 0), (cooldowns.RemainAdsInBlock("P"), cooldowns.RemainAdsInBlock("Unlisted")));

        // Tests both sides of the limit: closed ten seconds before it, open on it.
        game.Clock.Advance(TimeSpan.FromSeconds(seconds - 10));
        Assert.False(cooldowns.CheckPlacementTimer("P"));
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.True(cooldowns.CheckPlacementTimer("P"));
        cooldowns.ResetIfNeed("P");
        // Six shows are the full two blocks, so the stored count returns to 0, while 1 and 3 stay
        // as they are.
        Assert.Equal(watched % 6, Store.GetInt("P_countOfShowedAds"));
    }

    [Fact]
    public void AClockSetBackLeavesAPlacementWithoutAWaitOpen()
    {
        PlacementCooldowns.RecordShow("Health_Up");
        // The last show now lies an hour in the future, which must not close a placement that has
        // no wait.
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddHours(-1));
        Assert.True(AdController.Get.Cooldowns.CheckPlacementTimer("Health_Up"));
    }

    [Fact]
    public void AnUnreadableLastShowIsLoggedAndLocksNothing()
    {
        // There is no month 13, so the stored time cannot be parsed. The placement counts as open,
        // and the problem is reported as the first error.
        Store.SetString("Health_timeOfLastShow", "31.13.2020");
        offer.StartSettings();
        Assert.True(offer.button.Interactable);
        Assert.Contains("Cannot parse last show time of Health", game.Errors[0]);
    }

    [Fact]
    public void AnAppOpenAdThatIsReadyAtOnceCountsAsLoaded()
    {
        source.Unit(AdFormat.AppOpen, "").Load();
        game.Wait(0.2f);
        AdController.Get.ShowAppOpenAd();
        game.Frames(2);
        Assert.True(AdControllerMediation.AppOpenIsLoaded);
    }

    private void Ask(float then)
    {
        game.Tap("Test/RewardButton");
        game.Wait(then);
    }
}
