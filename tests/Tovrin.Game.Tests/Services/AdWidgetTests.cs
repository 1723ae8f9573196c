/*
 * Tests small ad and rating widgets one at a time on top of a loaded level. Show instantiates a
 * template under a new canvas of its own, while the panel for ads that are not ready is taken from
 * the game's managers. The tests then trigger a widget, give its animation time and read counts,
 * coins, texts or pictures.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Services.Rating;

namespace Tovrin.Game.Tests.Services;

public sealed class AdWidgetTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOfferedCoinReportsTheEndOfItsFlightOrBurstOnce(bool flies)
    {
        var (coin, ends) = (Show<UIRewardedCoin>("Ui/Ads/RewardedCoin"), 0);
        // Counts the reports instead of setting a flag, so a second one within the four seconds
        // fails the test.
        coin.OnClickComplete.Add(() => ends++);
        game.Wait(1);
        (flies ? coin.PlayRotate : (Action)coin.PlayClick)();
        game.Wait(4);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void TheNotReadyPanelGivesItsCoinOnce()
    {
        var (panel, before) = (CoreRig.Manager<UIAdNotReady>(), ResourcesController.Get.GetResource(ResourceType.COIN));
        panel.uiPanel.Show();
        game.Wait(1);
        // Both taps hit the same spot with no wait between them, and the balance may rise by one
        // coin in total.
        for (var i = 0; i < 2; i++)
            game.Tap(panel.getCoinBtn.Get<Box>()!.ScreenRect.Center);
        Assert.Equal(before + 1, ResourcesController.Get.GetResource(ResourceType.COIN));
    }

    [Fact]
    public void TheDebugButtonOpensTheDebuggerByItself()
    {
        var button = Show<AdDebguButton>("Ui/Ads/DebugButton").button;
        // Nothing is tapped here: the button has to become usable and the debugger text has to
        // appear with time alone.
        game.Wait(2);
        Assert.True(button.Interactable);
        Assert.Contains(HeadlessGame.Texts, text => text.Contains("Rewarded: ready"));
    }

    [Theory]
    [InlineData(0.2f, 0, 0)]
    [InlineData(2.7f, 2, 1)]
    [InlineData(4.6f, 5, 0)]
    public void ARatingIsRoundedToHalfStars(float rating, int full, int half)
    {
        var row = Show<RatingAverage>("Ui/Services/RatingAverage");
        row.SetRating(rating);
        // Stars are told apart by picture. A rating of 2.7 must give two full, one half and two
        // empty stars, 4.6 five full ones, and 0.2 five empty ones.
        var stars = row.groupStar.AllInChildren<Image>().ConvertAll(star => star.Picture);
        int Count(Picture picture) => stars.Count(star => star == picture);
        Assert.Equal((full, half, 5 - full - half), (Count(row.Star), Count(row.halfStar), Count(row.emptyStar)));
    }

    private static T Show<T>(string template) where T : Component =>
        Resources.Load<Template>(template).Instantiate<T>(new Entity("Test").Add(new Canvas { Order = 20 }).Entity);
}
