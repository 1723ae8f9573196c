/*
 * Checks how energy is spent, comes back over time, is bought and is changed by developer keys.
 * Energy and Countdown read the controller's live values, and each test starts its own game at the
 * full 100. Time passes either in running frames or as time away, set through the stored timestamp
 * or a relaunch.
 */
using System.Globalization;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.Economy.Energy;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Tests.Economy;

public sealed class EnergyTests
{
    private static int Energy => EnergyController.currentEnergyCount;
    private static float Countdown => EnergyController.Get.energyRegenTimer;

    [Fact]
    public void ASpendBelowTheCapStartsOneCountdownThatBringsAUnitBackEveryThreeMinutes()
    {
        using var game = HeadlessGame.Start();
        Assert.Equal((100, 0f, false), (Energy, Countdown, Store.Has("EnergyLastUpdateTime")));

        EnergyController.SpendEnergy(10);
        Assert.Equal((90, 180f), (Energy, Countdown));
        game.Wait(30);
        EnergyController.SpendEnergy(5);
        Assert.Equal(85, Energy);
        // The second spend must not restart the countdown: 180 less the 30 seconds waited leaves
        // about 150.
        Assert.InRange(Countdown, 149, 151);

        // 1510 frames of 0.1 s make 151 s, just past the 150 left. One unit comes back and the
        // next interval has run for about a second.
        game.Frames(1510, 0.1f);
        Assert.Equal(86, Energy);
        Assert.InRange(Countdown, 178, 180);
    }

    /// <summary>
    /// From 90, ten minutes hold three intervals of three minutes, giving 93, and the minute left
    /// over cuts the countdown to 120. Two minutes complete no interval and leave 60 s. Ten hours
    /// would bring 200 units, but the cap holds at 100 and the countdown stops at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 93, 120)]
    [InlineData(2, 90, 60)]
    [InlineData(9, 93, 180)] // a rest of nothing begins a new interval rather than stopping the countdown
    [InlineData(600, 100, 0)]
    public void TheUnitsThatCameBackWhileTheGameWasClosedAreAddedWithTheIntervalUnderWay(int minutesAway, int energy, float countdown)
    {
        using var game = HeadlessGame.Start();
        (EnergyController.currentEnergyCount, EnergyController.Get.energyRegenTimer) = (90, 0);
        var then = OfflineTimeController.UtcNow - TimeSpan.FromMinutes(minutesAway);
        Store.SetString("EnergyLastUpdateTime", then.ToBinary().ToString(CultureInfo.InvariantCulture));
        EnergyController.Get.OfflineTime();
        Assert.Equal((energy, countdown), (Energy, Countdown));
    }

    [Fact]
    public void EnergyGrowsWhileTheGameIsClosed()
    {
        using var game = HeadlessGame.Start();
        EnergyController.SpendEnergy(10);
        game.Relaunch(TimeSpan.FromMinutes(10));
        Assert.Equal(93, Energy);
        Assert.InRange(Countdown, 119, 120);
    }

    [Theory]
    [InlineData(20, 100, 0)]
    [InlineData(19, 70, 19)]
    public void TheRefillCostsItsPriceAndTooFewCoinsBuyNothing(int coins, int energy, int coinsLeft)
    {
        using var game = HeadlessGame.Start();
        EnergyController.SpendEnergy(30);
        // Adding the difference, which may be negative, leaves exactly the wanted number of coins
        // whatever the game starts with.
        ResourcesController.Get.AddResource(ResourceType.COIN, coins - ResourcesController.Get.GetResource(ResourceType.COIN));
        var panel = new Entity("Refill").Add<UIEnergyPanel>();
        panel.BuyEnergy(20);
        Assert.Equal((energy, coinsLeft), (Energy, ResourcesController.Get.GetResource(ResourceType.COIN)));
        // The countdown is zero exactly when the refill reached the cap; after a refused purchase
        // it keeps running.
        Assert.Equal(energy == 100, Countdown == 0);
    }

    /// <summary>
    /// From 90, the four Z presses and the X press together add 6 where the console is shown, and
    /// change nothing otherwise.
    /// </summary>
    [Theory]
    [InlineData("Always", 96)]
    [InlineData("EditorOnly", 90)]
    public void TheDeveloperKeysWorkOnlyWhereTheConsoleIsAlwaysShown(string console, int energy)
    {
        using var game = HeadlessGame.Start($"consoleVisible: {console}");
        EnergyController.SpendEnergy(10);
        game.Press(Key.Z);
        game.Press(Key.Z);
        game.Press(Key.Z);
        game.Press(Key.Z);
        game.Press(Key.X);
        Assert.Equal(energy, Energy);
    }
}
