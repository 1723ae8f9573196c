/*
 * Saves rewards and notifications into a headless game, relaunches or pauses it, and compares the
 * windows, balances, log and store that result. The test class holds one game, started in level
 * 00001 and disposed after the test; the test framework builds a new instance per test, so nothing
 * carries over. Scheduling is observed through the services log, reward windows through the tiles
 * on screen.
 */
using System.Text.Json.Nodes;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Platform;
using Tovrin.Game.Services.Notifications;

namespace Tovrin.Game.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("00001");

    private static IEnumerable<string> Tiles => World.FindAll<NR_Tile>().Select(tile => tile.count.Text);
    /// <summary>
    /// Counts over the whole log, so a later expectation includes the lines of earlier steps.
    /// </summary>
    private static int Scheduled => File.ReadLines(ServicesLog.FilePath).Count(line => line.Contains("\"schedule\""));

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachSavedRewardGetsAWindowAndIsPaidOnce()
    {
        var (hints, lives) = (HintController.Get.HintsCount, LifeController.LifeCount);
        // "FOO,5" and the null entry open no window, and in the last entry the unreadable gold
        // part is dropped while the life beside it still counts.
        game.RelaunchWithSave(record => record["nRs"] = new JsonArray("GOLD,10;HINT,2", "FOO,5", null, "GOLD,abc;LIFE,1"));
        game.Wait(4);
        Assert.Equal(["50", "2"], Tiles);
        game.Tap("Take");
        game.Wait(1);
        Assert.Equal(["1"], Tiles);

        // The second window is open but untaken here, so it must come back after the relaunch,
        // while the first, already taken, must not.
        game.Relaunch();
        game.Wait(4);
        game.Tap("Take");
        game.Wait(1);
        Assert.False(NotificationController.IsOpened);
        Assert.Equal(
            (10, hints + 2, lives + 1),
            (ResourcesController.Get.GetResource(ResourceType.COIN), HintController.Get.HintsCount, LifeController.LifeCount));
    }

    [Fact]
    public void NotificationsAreScheduledOnLeavingKeptUntilDueAndDroppedOnResuming()
    {
        foreach (var hours in new[] { 1, 8 })
            NotificationController.Get.RegisterNotify("Tovrin", "Ready", OfflineTimeController.UtcNow.AddHours(hours), "");
        Assert.Equal(0, Scheduled);
        // Leaving schedules both notifications, hence 2. Two hours later the one-hour notification
        // is due and the eight-hour one remains, so the first pause adds a single line and makes
        // 3.
        game.Relaunch(TimeSpan.FromHours(2));
        Assert.Equal(2, Scheduled);

        game.Wait(2);
        Application.SetPaused(true);
        Assert.Equal(3, Scheduled);
        // Resuming drops what was still pending, so the second pause finds nothing to schedule and
        // the count stays at 3.
        Application.SetPaused(false);
        Application.SetPaused(true);
        Assert.Equal((3, false), (Scheduled, Store.Has("notifications")));
    }

    [Fact]
    public void ANotificationWhoseTimeCannotBeReadHasExpired()
    {
        game.Relaunch(meanwhile: () =>
        {
            // There is no month 13, so the time does not parse; the entry must be dropped, neither
            // scheduled nor stored again.
            Store.SetString("notifications", """{"strings":["{\"timeToPush\":\"31.13.2099\"}"]}""");
            Store.Flush();
        });
        game.Wait(2);
        Application.SetPaused(true);
        Assert.Equal((0, false), (Scheduled, Store.Has("notifications")));
    }
}
