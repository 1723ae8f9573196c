/*
 * Checks when interstitials, banners and the rating request may appear, and that they do not get
 * in each other's way. Tests that need other pacing relaunch the game with remote settings, then
 * enter a level. WinShowsInterstitial plays one win, reports whether an ad followed and reloads
 * the level, so it can be called again and again. Each call changes the progress that the next one
 * builds on.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Platform.Ads;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Rating;
using Tovrin.Game.Ui.Hud;

namespace Tovrin.Game.Tests.Services;

public sealed class AdPacingTests : IDisposable
{
    // No interstitial interrupts a tutorial, so none is armed here.
    private readonly HeadlessGame game = HeadlessGame.Start("lvlHintTutor: 0");

    private static string Sample => File.ReadAllText(Path.Join(Resources.LocateFolder(), "../docs/samples/remote-config.json"));
    private static bool AsksForRating => RateGameController.Get!.ratePanel.Entity.IsActive;

    public void Dispose() => game.Dispose();

    [Fact]
    public void WithTheSampleFileInterstitialsStartAfterTheFourthWinAndKeepAMinuteApart()
    {
        // The settings are written between shutdown and start, so they are in place when the game
        // launches.
        game.RelaunchWithRemote(Sample);
        game.EnterLevel("00001");
        // The sequence runs one win per element: three without an ad, then one with it. The fifth
        // win falls within the minute after that ad and shows none.
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(_ => WinShowsInterstitial()));
        Assert.False(AsksForRating);
        Assert.False(WinShowsInterstitial());
        Assert.False(AdController.Get.InterWasShown);
        // Moves the clock forward instead of playing for a minute, which makes the next win due
        // for an ad.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(WinShowsInterstitial());
    }

    [Fact]
    public void AnInterstitialKeepsTheRatingAwayForItsOwnLevelAndTheNextOnly()
    {
        game.EnterLevel("00001");
        AdController.Get.ShowInterstitial("Debug", debug: true, null);
        game.Wait(4);
        // The flag is read in the ad's own level and after each of the next two entries: true,
        // true, then false.
        var shown = new List<bool> { AdController.Get.InterWasShown };
        foreach (var level in new[] { "00002", "00003" })
        {
            game.EnterLevel(level);
            shown.Add(AdController.Get.InterWasShown);
        }
        Assert.Equal([true, true, false], shown);
    }

    [Fact]
    public void AsShippedThereIsNoInterstitialOrBannerAndTheFifthLevelAsksForARatingOnce()
    {
        GlobalConfigs.Get.goolglePlayURL = "https://example.com/tovrin";
        game.EnterLevel("00001");
        LevelsController.Get.DebugSkipLevels(2);
        Assert.False(WinShowsInterstitial());
        game.ReadDialogue();
        game.Wait(1);
        Assert.True(AsksForRating);
        game.Tap("Love");
        game.Wait(0.5f);
        // Single also checks that the button opened exactly one link.
        Assert.Equal((1, "https://example.com/tovrin"), (Store.GetInt("RateGame"), $"{game.OpenedLinks.Single()}"));

        // With the stored answer removed, the first level must still not ask, so it is not the
        // answer that keeps the panel away here.
        Store.Delete("RateGame");
        game.EnterLevel("00001");
        Assert.False(AsksForRating || AdController.Get.BannerState);
    }

    [Fact]
    public void TheBannerCoversNoButton()
    {
        game.RelaunchWithRemote("""{"adBannerStart":1,"adInterStart":99}""");
        game.EnterLevel("00001");
        // The order matters, as each action starts from the screen that the one before left. The
        // first does nothing, so that the level is checked as it was entered.
        Action[] screens =
        [
            () => { },
            () => UI_GameCanvas.Get!.Dev_LoseEvent(),
            SceneLoader.Get.ReloadScene,
            () => UI_GameCanvas.Get!.Dev_WinEvent(),
            SceneLoader.Get.LoadCastle,
        ];
        foreach (var open in screens)
        {
            open();
            game.Wait(8);
            game.ReadDialogue();
            Assert.True(AdController.Get.BannerState);
            var bannerTop = AdController.Get.BannerHeight;
            // Heights are compared from the bottom of the screen: a button whose lower edge lies
            // under the banner's height would be covered.
            Assert.DoesNotContain(World.FindAll<Button>(), button => button.Get<Box>()!.ScreenRect.Min.Y < bannerTop);
        }
    }

    [Fact]
    public void OfflineADueInterstitialWaitsOnlyForItsNotice()
    {
        // The timers hold broken JSON on purpose. The game must log this as its one error and
        // still handle the interstitial.
        game.RelaunchWithRemote("""{"placementTimersJSONContent":"{garbled"}""");
        game.EnterLevel("00001");
        GlobalConfigs.Get.services.reachable = false;
        var closes = 0;
        AdController.Get.ShowInterstitial("Next_Level", debug: false, () => closes++);
        game.Wait(1);
        // The close callback has to wait for the offline notice and then run once, when Ok is
        // tapped.
        Assert.Equal(0, closes);
        game.Tap("NoBreak/Window/Frame/Ok");
        Assert.Equal((1, 1), (closes, game.Errors.Count));
    }

    /// <summary>Plays one plain level over and over, and counts each win as that of a further level.</summary>
    private bool WinShowsInterstitial()
    {
        // After a reload the level is already completed, so progress is moved on first and the
        // coming win counts as a new one.
        if (LevelsController.Get.CurLevelInfo!.IsCompleted)
            LevelsController.Get.DebugSkipLevels(0);
        UI_GameCanvas.Get!.Dev_WinEvent();
        // Polls for up to 8 seconds, so a win without an ad uses them all. The wait after it lets
        // a shown ad finish before the reload.
        var shown = game.ComesTrue(() => World.Find("Interstitial")?.Get<HouseCard>() != null, 8);
        game.Wait(4);
        SceneLoader.Get.ReloadScene();
        game.WaitForCurtain();
        return shown;
    }
}
