/*
 * Tests stopped time, absences, the daily timer and the game's own clock by moving a fake device
 * clock, forwards or back, and relaunching. Each test starts a fresh game. Expected values are
 * relative to that game's starting moment, so they depend on the clock it starts with.
 */
using Tovrin.Game.CoreServices.Clock;
using static Tovrin.Game.CoreServices.Clock.OfflineTimeController;

namespace Tovrin.Game.Tests.CoreServices;

public sealed class ClockTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TimeStandsUntilTheLastHolderLetsGoOrTheSceneChanges()
    {
        var (first, second) = (AddStopGame(), AddStopGame());
        ReleaseStopGame(first);
        // Releasing the same holder twice must not count as the second holder's release.
        ReleaseStopGame(first);
        Assert.Equal(0, Time.Scale);
        ReleaseStopGame(second);
        Assert.Equal(1, Time.Scale);

        // This hold is never released; the change of scene has to drop it.
        AddStopGame();
        game.EnterLevel("00000");
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(49, 0)]
    [InlineData(600, 600)]
    [InlineData(-600, 0)]
    public void AnAbsenceReachesEachClassOfSubscriberOnce(int away, int heard)
    {
        game.Relaunch(TimeSpan.FromSeconds(away));
        Application.SetFocus(false);
        Application.SetFocus(true);
        // Two objects of one class: the first takes the absence, and the second hears 0 because
        // its class has already been served.
        var (firstVisit, secondVisit) = (new Subscriber(), new Subscriber());
        AddOfflineSubscriber(firstVisit.Hear);
        RemoveOfflineSubscribers(firstVisit.Hear);
        AddOfflineSubscriber(secondVisit.Hear);
        Assert.Equal((heard, 0), ((int)firstVisit.Seconds, (int)secondVisit.Seconds));
    }

    /// <summary>
    /// The rows start on 15 January 2030. Sixteen hours pass one midnight and 72 hours pass three,
    /// yet each charges once; a clock set back leaves the next recharge on the 16th.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 16)]
    [InlineData(16, 1, 17)]
    [InlineData(72, 1, 19)]
    [InlineData(-72, 0, 16)]
    public void TheDailyTimerFiresOnceHoweverManyMidnightsPass(int hours, int charges, int nextDay)
    {
        var heard = 0;
        GlobalTimers.OnTimerCharged.Add(_ => heard++);
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddHours(hours));
        game.Frames(3);
        Assert.Equal(charges, heard);
        game.Relaunch();
        Assert.Equal(new DateTime(2030, 1, nextDay), OfflineTimeController.Get.globalTimers.NextDailyRecharge);
    }

    [Fact]
    public void TheGamesTimeNeverRunsBackAndGoesOnWithRealTimeUntilTheDeviceOvertakesIt()
    {
        var before = UtcNow;
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddDays(-3));
        game.Frames(60);
        // Sixty frames are one second, and game time gains just that although the device is three
        // days behind.
        Assert.Equal(before.AddSeconds(1), UtcNow, TimeSpan.FromSeconds(0.05));

        game.Relaunch(TimeSpan.FromDays(-1));
        Assert.InRange(UtcNow, before.AddSeconds(0.8), before.AddSeconds(2));
        // The shifts add up to -3 - 1 + 5 = +1 day, so the device is ahead again and the game
        // takes its time.
        game.Relaunch(TimeSpan.FromDays(5));
        Assert.Equal(game.Clock.GetUtcNow().UtcDateTime, UtcNow);
        Assert.InRange(UtcNow - before, TimeSpan.FromDays(1), TimeSpan.FromDays(1.01));
    }

    private sealed class Subscriber
    {
        /// <summary>
        /// Adding up rather than overwriting exposes a repeated call: 600 heard twice would read
        /// 1200.
        /// </summary>
        public float Seconds { get; private set; }

        public void Hear(float seconds) => Seconds += seconds;
    }
}
