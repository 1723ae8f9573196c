/*
 * Feeds remote answers and saved records to a headless game and checks the configuration, test
 * groups and analytics that come of them. Remote tests start a game, relaunch it with JSON, wait
 * until the answer has been taken in and then read the controllers. Analytics tests pass an action
 * to Logged, which empties the services log, runs the action and returns the lines it wrote. Each
 * test owns its game and disposes it at the end.
 */
using System.Text.Json.Nodes;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Platform;
using Tovrin.Game.Platform.Analytics;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Analytics;
using Tovrin.Game.Services.Remote;
using Group = Tovrin.Game.Services.Remote.ABTestsController.Group;

namespace Tovrin.Game.Tests.Services;

public sealed class RemoteAndAnalyticsTests
{
    /// <summary>
    /// In a readable object a missing or mistyped value reads as 0: the first case lacks
    /// adInterStart, the second has text for interDelay but still delivers 7. A text that does not
    /// parse, or an array in place of an object, leaves 60 and 100000 standing and logs one error.
    /// </summary>
    [Theory]
    [InlineData("""{"interDelay":30}""", 30, 0, 0)]
    [InlineData("""{"interDelay":"soon","adInterStart":7}""", 0, 7, 0)]
    [InlineData("{garbled", 60, 100000, 1)]
    [InlineData("[]", 60, 100000, 1)]
    public void AnAnswerReplacesEveryValueAndAGarbledOneNone(string json, int delay, int firstLevel, int errors)
    {
        using var game = HeadlessGame.Start();
        game.RelaunchWithRemote(json);
        game.WaitUntil(() => RemoteConfigController.IsInited, 1);
        var remote = RemoteConfigController.Get;
        Assert.Equal((delay, firstLevel, errors), (remote.InterDelay, remote.AdInterStart, game.Errors.Count));
    }

    [Theory]
    [InlineData("""{"list": [{"placementName": "Shop_Coins", "countOfBlocksInDay": 9}]}""", 9, 0)]
    [InlineData("""{"list": [{"placementName": "Shop_Coins", "countOfBlocksInDay": "nine"}]}""", 4, 1)]
    [InlineData("{garbled", 4, 1)]
    public void RemotePlacementTimersThatDoNotReadAreIgnoredForTheShippedOnes(string timers, int blocks, int errors)
    {
        using var game = HeadlessGame.StartInLevel("00001");
        // The timers travel as a JSON text inside a JSON string, so they are parsed separately
        // from the answer around them. That is why a garbled timer list costs one error and falls
        // back to 4 blocks while the outer answer stays valid.
        game.RelaunchWithRemote(new JsonObject { ["placementTimersJSONContent"] = timers }.ToJsonString());
        game.WaitUntil(() => AdController.Get.IsInitialized, 3);
        var shopCoins = AdController.Get.Cooldowns.GetPlacementTimer("Shop_Coins");
        Assert.Equal((blocks, errors), (shopCoins.countOfBlocksInDay, game.Errors.Count));
    }

    /// <summary>
    /// While ExtraLives runs, the values A and C both give group A, and an empty value gives B.
    /// When Another runs with value A, the group acted on is A but the reported text is still B, so
    /// the two getters may disagree.
    /// </summary>
    [Theory]
    [InlineData("ExtraLives", "A", Group.A, "A")]
    [InlineData("ExtraLives", "", Group.B, "B")]
    [InlineData("ExtraLives", "C", Group.A, "A")]
    [InlineData("Another", "A", Group.A, "B")]
    public void ASavedGroupSurvivesAnEarlySaveAndYieldsToTheRunningTest(string test, string value, Group actedOn, string reported)
    {
        using var game = HeadlessGame.Start();
        game.RelaunchWithSave(record => record["aTC"] = """{"cG":2,"lTN":"ExtraLives"}""");
        Assert.False(RemoteConfigController.IsInited);
        // Saves before the remote answer has arrived. The group must get through this save,
        // because the next launch reads it back from the record.
        SaveLoad.Save();
        game.RelaunchWithRemote($$"""{"ABTestName":"{{test}}","ABTestVal":"{{value}}"}""");
        game.Frames(3);
        Assert.Equal((actedOn, reported), (ABTestsController.Get.GetGroup(), ABTestsController.Get.GetGroupString()));
    }

    [Fact]
    public void EventsReachTheLogWithTheirParametersAndTutorialStepsOnlyOnce()
    {
        using var game = HeadlessGame.StartInLevel("00001");
        game.Wait(4);
        var analytics = AnalyticController.Get;
        Assert.Equal(
        [
            """{"call":"Coins_spent","Level":0,"Balance":0,"Amount":50}""",
            """{"call":"Intro_video_end","by_skip":true,"watched_time":30}""",
            """{"call":"tutorial","step":-1}""",
            """{"call":"tutorial","step":1}""",
        ], Logged(() =>
        {
            // The sign is dropped in the log, so -50 appears as 50, and 37.9 seconds below appear
            // as 30. Of the three tutorial calls the repeated 3 adds no line, which leaves the
            // steps -1 and 1.
            analytics.CoinsEvent(spent: true, -50, free: false, "");
            analytics.IntroVideoEnd(bySkip: true, 37.9f);
            analytics.TutorialComplete(3);
            analytics.TutorialComplete(3);
            analytics.TutorialComplete(4);
        }).Select(line => line.ToJsonString()));
    }

    [Fact]
    public void TheFifthRewardedAdAfterSixInterstitialsSendsItsMarkersAndTheSixthNone()
    {
        using var game = HeadlessGame.StartInLevel("00001",
            "{ eventAnalytics: false, attribution: true, social: true, appAnalytics: true }");
        game.Wait(4);
        (AnalyticController.Get.Counters.interstitialViewed, AnalyticController.Get.Counters.rewardViewed) = (6, 4);
        // With the counters at 6 interstitials and 4 rewarded ads, the first run stands for the
        // fifth rewarded ad and writes four lines in this order; the second stands for the sixth
        // and must write none.
        void Watch() => AnalyticController.Get.SendADProductAnalyticsEvent(AdType.rewarded, "Health", "", 0);
        Assert.Equal(
            ["attr_marker_RC_test", "attr_marker_RIM_5_5_test", "level_achieved", "appan_marker_RIM_5_5_test"],
            Logged(Watch).Select(line => (string?)line["call"]));
        Assert.Empty(Logged(Watch));
    }

    [Fact]
    public void TheAppAnalyticsStartMakesNothingNewInPlayAndLogsTheOpeningAFrameLater()
    {
        using var game = HeadlessGame.StartInLevel("00001", "{ appAnalytics: true }");
        var opened = Logged(() => game.Wait(4));
        Assert.Single(opened, line => (string?)line["call"] == IAppAnalytics.AppOpen);

        var marketing = AnalyticController.Get.marketing;
        Assert.Equal([IAppAnalytics.AppOpen], Logged(() =>
        {
            // One run of the start must allocate no bytes and write nothing at once; the opening
            // shows up in the log after the single frame that follows.
            Assert.Equal(0, HeadlessEngine.BytesPerRun(1, marketing.InitAppAnalytics));
            Assert.Empty(File.ReadLines(ServicesLog.FilePath));
            game.Frames();
        }).Select(line => (string?)line["call"]));
    }

    [Fact]
    public void TheLogStopsGrowingAtItsCap()
    {
        using var game = HeadlessGame.StartInLevel("00001");
        // A hundred writes of a tenth of the cap come to ten times the cap. The sizes of the
        // .jsonl files in the data folder are added up, so moving lines to another file there
        // would not hide growth. The lower bound of 1 rules out a log that wrote nothing.
        for (var i = 0; i < 100; i++)
            ServicesLog.Write("test", new string('x', ServicesLog.CapBytes / 10));
        var bytes = new DirectoryInfo(game.DataFolder).GetFiles("*.jsonl").Sum(file => file.Length);
        Assert.InRange(bytes, 1, 2.3 * ServicesLog.CapBytes);
    }

    /// <summary>
    /// Emptying the file first limits the result to what the action wrote. The "at" and "service"
    /// fields are taken out so that whole lines can be compared as text; "service" goes only if
    /// "at" was there to remove.
    /// </summary>
    private static List<JsonObject> Logged(Action act)
    {
        File.WriteAllText(ServicesLog.FilePath, "");
        act();
        var lines = File.ReadLines(ServicesLog.FilePath).Select(line => JsonNode.Parse(line)!.AsObject()).ToList();
        lines.ForEach(line => _ = line.Remove("at") && line.Remove("service"));
        return lines;
    }
}
