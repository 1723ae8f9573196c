/*
 * Covers the way from launch to the first scene: configuration checks, the privacy dialog, the
 * progress reports of Core and the wait for an advertisement. Faulty configurations must make the
 * start throw a ContentException that names the source and line. The other tests start or relaunch
 * a headless game, advance it by set times, and read the progress values, the store and the scene.
 * Relaunching stands for a returning player, whose earlier consent is kept in the store under
 * "GDPR".
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Platform;
using Tovrin.Game.Platform.Ads;
using Tovrin.Game.Services.Consent;

namespace Tovrin.Game.Tests.CoreServices;

public sealed class StartUpTests
{
    [Theory]
    [InlineData("startLifesQuantity: -5", "config:1: 'startLifesQuantity' must be from 1 to 999, not -5")]
    [InlineData("recoverableLifeLimit: 0", "config:1: 'recoverableLifeLimit' must be from 1 to 999, not 0")]
    [InlineData("minutesToRecoverLife: -5", "config:1: 'minutesToRecoverLife' must be from 0.01 to 100000, not -5")]
    [InlineData("lavaDPS: 1\nminutesToAddCoin: 0", "config:2: 'minutesToAddCoin' must be from 0.01 to 100000, not 0")]
    [InlineData("targetFrameRate: 0", "config:1: 'targetFrameRate' must be from 1 to 1000, not 0")]
    [InlineData("hintSettings: { price: -1 }", "config:1: 'price' must be from 0 to 429496729, not -1")]
    [InlineData("knightTemplate: null", "config:1: 'knightTemplate' must name a template")]
    [InlineData("floorCapacityByUpgrade: []", "config:1: 'floorCapacityByUpgrade' must give the capacity of a floor's first level at least")]
    [InlineData("floorCapacityByUpgrade: [-1, -5]", "config:1: 'floorCapacityByUpgrade' must be from 0 to 429496729, not -1")]
    [InlineData("floorCapacityByUpgrade:\n  - 20\n  - -5", "config:3: 'floorCapacityByUpgrade' must be from 0 to 429496729, not -5")]
    [InlineData("resourcesSettings:\n  blackMarketItems: [{ id: 1, type: LIFE, quantity: -2000000, goldPrice: 60 }]",
        "config:2: 'quantity' must be from 1 to 100000000, not -2000000")]
    [InlineData("resourcesSettings: { blackMarketItems: [{ id: 2, type: HINT, quantity: 3, goldPrice: -50 }] }",
        "config:1: 'goldPrice' must be from 0 to 429496729, not -50")]
    [InlineData("resourcesSettings: { wheelOfFortuneItems: [{ resourceType: COIN, minQuant: -4, maxQuant: 1 }] }",
        "config:1: 'minQuant' must be from 0 to 42949672, not -4")]
    [InlineData("startAdOffer: [{ type: COIN, quantity: 60 }, { type: LIFE, quantity: -2 }]",
        "config:1: 'quantity' must be from 0 to 429496729, not -2")]
    [InlineData("adChest: { resources: [{ type: COIN, quantity: -50 }] }", "config:1: 'quantity' must be from 0 to 429496729, not -50")]
    [InlineData("eachNextRatsLevel: 1\nfirstRatsLevel: 0", "config:2: 'firstRatsLevel' must be at least castleAppearOffset, 10, not 0")]
    [InlineData("localRewardPlacemntsTimersJSON: '{\"list\": [{\"placementName\": \"Skip\"'",
        "config:1: 'localRewardPlacemntsTimersJSON' is not a table of placement timers: ")]
    [InlineData("localRewardPlacemntsTimersJSON: '{\"list\": [{\"countOfAdsInBlock\": \"one\"}]}'",
        "config:1: 'localRewardPlacemntsTimersJSON' is not a table of placement timers: ")]
    [InlineData("[1, 2]", "config:1: expected keys with values")]
    [InlineData("", "config:1: expected keys with values")]
    public void AConfigurationValueOutOfItsRangeIsRefusedAtItsLine(string config, string refusal)
    {
        var error = Assert.Throws<ContentException>(() => HeadlessGame.Start(config));
        // Only the start is compared, because the placement timer messages go on after their colon
        // with detail not fixed here.
        Assert.StartsWith(refusal, error.Message);
    }

    [Fact]
    public void ARuleBrokenByTheShippedValueThatAConfigurationMovesIsPlacedInTheShippedFile()
    {
        var error = Assert.Throws<ContentException>(() => HeadlessGame.Start("castleAppearOffset: 20"));
        var shipped = Path.Join(Resources.Folder, "GlobalConfigs.config.yaml");
        // The line is looked up so that edits to the shipped file don't break the test. FindIndex
        // counts from 0, hence the added 1; the value 14 in the message below must still match the
        // file.
        var line = Array.FindIndex(File.ReadAllLines(shipped), text => text.StartsWith("firstRatsLevel:")) + 1;
        Assert.Equal($"{shipped}:{line}: 'firstRatsLevel' must be at least castleAppearOffset, 20, not 14", error.Message);
    }

    [Fact]
    public void AConfigurationNestedTooDeepIsRefusedRatherThanOverflowingTheStack()
    {
        // The reader must stop at its limit of 100 levels, since a stack overflow would end the
        // whole test process instead of failing one test.
        var error = Assert.Throws<ContentException>(() => HeadlessGame.Start("lavaDPS: 1\nflasks: " + new string('[', 100_000)));
        Assert.Equal("config:2: lists and maps nest more than 100 deep", error.Message);
    }

    [Fact]
    public void AFolderGivenAsTheConfigurationIsCalledAFolder()
    {
        using var folder = new TemporaryFolder();
        var error = Assert.Throws<ContentException>(() => YamlReader.ReadFile(folder.Path));
        Assert.Equal($"{folder.Path}: is a folder, not a file", error.Message);
    }

    [Fact]
    public void TheGameplaySceneOpenedByNameStartsTheNextLevel()
    {
        using var game = HeadlessGame.Start(new BootOptions { Scene = "Gameplay" });
        game.WaitUntil(() => LevelLoader.LevelLoaded && LevelsController.Get.CurLevelInfo?.ID == "00000");
        game.WaitForCurtain();
        Assert.NotNull(World.Find<Level>());
    }

    [Fact]
    public void TheFirstStartWaitsAtThePrivacyDialogAndTheSecondDoesNot()
    {
        using var game = HeadlessGame.Start();
        List<float> progress = [];
        var backKeys = 0;
        Core.InitializiationStatusChanged.Add(progress.Add);
        Core.OnBackButton.Add(() => backKeys++);
        // Twenty seconds without an answer must leave start-up at 0.2. Until consent is given,
        // Escape reaches no back button handler and the services log isn't created.
        game.Wait(20);
        game.Press(Key.Escape);
        Assert.Equal([0.2f], progress);
        Assert.Equal(0, backKeys);
        Assert.False(File.Exists(ServicesLog.FilePath));

        game.Wait(0.5f);
        // Cancelling doesn't end the game or count as consent: Accept can still be tapped half a
        // second later, and start-up then runs on to 1.
        game.Tap("Cancel");
        game.Wait(0.5f);
        game.Tap("Accept");
        game.WaitUntil(() => Core.Get.IsInited, 5);
        game.Press(Key.Escape);
        Assert.Equal([0.2f, 0.3f, 0.6f, 0.7f, 1], progress);
        Assert.Equal(1, backKeys);
        Assert.Equal("""{"appVersion":"1.29","accepted":true}""", Store.GetString("GDPR"));

        game.Relaunch();
        // Gameplay must be reached within three seconds with no tap, which only works if the
        // stored consent is honoured.
        game.WaitUntil(() => SceneLoader.Get.CurSceneType == SceneType.GAMEPLAY, 3);
        Assert.Single(World.FindAll<Core>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheCatalogueReportsAHalfBeforeTheSettingsReportLess()
    {
        using var game = HeadlessGame.Empty();
        List<float> progress = [];
        Core.InitializiationStatusChanged.Add(progress.Add);
        CoreRig.EnsureCreated();
        Time.Scale = 0;
        game.Wait(0.5f);
        // The values are compared in the order they arrive, and they go backwards from 0.5 to
        // 0.15. A listener such as a progress bar can't assume that they only rise.
        Assert.Equal([0.5f, 0.15f, 0.2f], progress);
    }

    /// <summary>
    /// The three cases are an acceptance given to another version, a stored refusal, and text that
    /// isn't valid JSON. All of them must count as no consent, and the last must not break the
    /// start.
    /// </summary>
    [Theory]
    [InlineData("""{"appVersion":"1.28","accepted":true}""")]
    [InlineData("""{"appVersion":"1.29","accepted":false}""")]
    [InlineData("{garbled")]
    public void OnlyThisVersionsAcceptanceCountsAsConsent(string stored)
    {
        using var game = HeadlessGame.Start();
        Store.SetString("GDPR", stored);
        var runs = 0;
        GDPRController.AfterAcceptAction(() => runs++);
        game.Wait(5);
        // The stored text alone must not run the action. It runs once, and by the time the tap on
        // Accept returns.
        Assert.Equal(0, runs);
        game.Tap("Accept");
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AStalledAdSourceDelaysAReturningPlayerByFiveSecondsAndShowsNothingLate()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        game.Relaunch();
        var source = CoreRig.Manager<LocalAdSource>();
        source.stalls = true;
        // The two waits bracket the five-second limit: at 4.9 seconds no scene load has begun, and
        // by 5.9 the player is in gameplay despite the stall.
        game.Wait(4.9f);
        Assert.False(SceneLoader.Get.IsBusy);
        game.Wait(1);
        Assert.Equal(SceneType.GAMEPLAY, SceneLoader.Get.CurSceneType);
        source.stalls = false;
        // The source answers again only after the game has moved on, so no HouseCard may appear
        // over gameplay during the next two seconds.
        Assert.False(game.ComesTrue(() => World.Find<HouseCard>() != null, 2));
    }

    [Theory]
    [InlineData("{}", false)]
    [InlineData("consoleVisible: Always", true)]
    public void AConfigurationIsLaidOverAFreshCopyAndOpensTheDeveloperKeys(string config, bool keysWork)
    {
        using var game = HeadlessGame.Start(config);
        // The empty map keeps the keys off whichever case runs first, so a value from one start
        // must not leak into the next. The frame rate of 60 shows that keys left out keep their
        // shipped values.
        Assert.Equal((keysWork, 60), (Keys.DeveloperKeysEnabled, Time.TargetFrameRate));
    }
}
