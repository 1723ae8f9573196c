/*
 * Checks how skips are spent, bought, earned by an ad and offered again after a loss. A new game
 * holds one skip, and several tests take it away with AddSkips so that the Skip button opens the
 * skip shop instead of winning the level. SkipController keeps the count and the ad cooldown; the
 * tests read both from it and compare them with what the screen offers.
 */
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Skips;
using Tovrin.Game.Economy.Wallet;
using static Tovrin.Game.Levels.Play.WinLooseCondition;
using static Tovrin.Game.Tests.Economy.EconomyPlay;

namespace Tovrin.Game.Tests.Economy;

public sealed class SkipTests
{
    private static SkipController Skips => SkipController.Get;

    [Fact]
    public void TheSkipWinsALevelAndInTheNextOpensTheShop()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        game.TapAndWait("Skip", 0.1f);
        // The second tap falls 0.1 seconds after the first, when the skip is already spent; it
        // must not bring up the shop over the won level.
        game.TapAndWait("Skip", 7);
        Assert.False(IsShown("SkipShop"));
        game.TapAndLoad("Next");
        game.ReadDialogue();
        game.TapAndWait("Skip");
        Assert.True(IsShown("SkipShop"));
    }

    [Fact]
    public void TheAdIsOfferedExactlyWhileItsCooldownAllows()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        Skips.AddSkipsByAd();
        // The starting skip and the one from the ad make two, so this empties the count while the
        // cooldown runs on.
        Skips.AddSkips(-2);
        game.Relaunch(TimeSpan.FromHours(2));
        Assert.Equal(3600, Skips.AdRemainTimer, tolerance: 1);
        game.EnterLevel("00000");
        game.TapAndWait("Skip");
        Assert.False(IsShown("Watch"));

        // At 3600 times the speed, 1.1 seconds count as 3960, more than the 3600 left. The factor
        // goes back to 1 before the ad is watched, or the new cooldown would run out during the 5
        // second wait.
        RewardManager.Get.debugBoosMultiply = 3600;
        game.Wait(1.1f);
        RewardManager.Get.debugBoosMultiply = 1;
        game.TapAndWait("Watch", 5);
        Assert.Equal((1, false), (Skips.GetQuantity(), IsShown("Watch")));
    }

    /// <summary>
    /// Three skips cost 100 coins, so coins % 100 is the change in both cases: 0 after a sale, 99
    /// after a refusal.
    /// </summary>
    [Theory]
    [InlineData(100, 3)]
    [InlineData(99, 0)]
    public void AStoreWithoutAdsSellsSkipsForCoins(int coins, int skips)
    {
        using var game = HeadlessGame.StartInLevel("00000", "storeInfo: { storeType: PREMIUM }");
        ResourcesController.Get.AddResource(ResourceType.COIN, coins);
        Skips.AddSkips(-1);
        game.TapAndWait("Skip");
        game.TapAndWait("Buy");
        Assert.Equal((skips, coins % 100), (Skips.GetQuantity(), Balance));
    }

    [Fact]
    public void ARetryRemindsOfTheSkip()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        game.EndLevel(Condition.PLAYER_DIE);
        game.TapAndLoad("Retry");
        Assert.Equal("Too tricky?\nSkip it!", Text("Reminder/Bubble/Words"));
    }

    [Fact]
    public void AClockSetBackDoesNotLengthenTheCooldown()
    {
        using var game = HeadlessGame.Start();
        SkipController.Get.AddSkipsByAd();
        game.Relaunch(TimeSpan.FromDays(-2));
        // The full cooldown remains, without the two days added to it.
        Assert.Equal(SkipController.Get.adHoursCooldown * 3600, SkipController.Get.AdRemainTimer, tolerance: 1);
    }
}
