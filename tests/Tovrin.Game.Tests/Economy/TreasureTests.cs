/*
 * Checks coins, chests, gold bags and gems as pieces inside the level TheChute, whose heap holds
 * 20 coins. The tests mostly call the pieces directly and then let frames pass, since gathering,
 * spilling and carrying take time. Coins are counted in the static list Coin.allCoins and takings
 * are announced through static events, so some tests also check that a restart leaves nothing
 * behind in them.
 */
using Tovrin.Engine.Animation.Skeletons;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Tests.Levels;

namespace Tovrin.Game.Tests.Economy;

public sealed class TreasureTests() : InLevel("TheChute")
{
    [Fact]
    public void TwentyCoinsAreGatheredInThreeBatchesAndEachPopsOnce()
    {
        var pops = 0;
        CoinsController.CoinTakeEvent.Add(() => pops++);
        CoinsController.Get!.SuckCoins();
        // The repeated call must change nothing: nine coins are animated after it, and the 20 pops
        // counted below show that no coin is taken twice.
        CoinsController.Get.SuckCoins();
        Assert.Equal((20, 9), (Coin.allCoins.Count, Coin.allCoins.Count(coin => coin.myAnim.Enabled)));
        Game.Frames(10);
        Assert.True(Phases.CoinsIsSucking);
        Game.Frames(2);
        Assert.False(Phases.CoinsIsSucking);

        Game.Wait(3);
        Assert.Equal(20, pops);
        Assert.Equal([EGameEvent.Win], Outcomes);
    }

    [Fact]
    public void AMeltedChestLosesTheLevelAndItsSpilledCoinsGoWithIt()
    {
        var (heap, reports) = (Coin.allCoins.Count, 0);
        // The condition is reported 20 times in all, yet the level must end in a single loss.
        EventsController.OnCondition.Add(condition => reports += condition == WinLooseCondition.Condition.GOLD_MELTED ? 1 : 0);
        var chest = Place<Chest>("Pieces/Chest", made => made.Get<Chest>()!.spawnCoinsCount = 3);
        Game.Wait(0.5f);
        Assert.Equal(heap + 3, Coin.allCoins.Count);
        chest.DestroyChestByLava();
        Assert.Equal(20, reports);
        Assert.Equal([EGameEvent.Loose], Outcomes);

        // The three spilled coins must leave the static list with the chest, or the next attempt
        // would count them in its heap.
        Restart();
        Assert.Equal(heap, Coin.allCoins.Count);
        Assert.Null(Chest.instance);
    }

    [Fact]
    public void TheBagCountsWhatFliesInBurstsIntoHalfAndStopsListeningWhenItGoes()
    {
        // Taken before the bag exists, so that the count after the restart shows whether the bag
        // has removed its listener from the static event.
        var listeners = CoinsSucker.CoinTakeEvent.ListenerCount;
        var bag = Place<GoldBag>("Pieces/GoldBag");
        CoinsSucker.Get!.Init();
        // ToList fixes the seven coins first, so the loop does not depend on the static list while
        // they are being taken.
        Coin.allCoins.Take(7).ToList().ForEach(coin => coin.Take());
        Game.Wait(2);
        Assert.Equal(7, bag.coinsCount);

        var before = Coin.allCoins.Count;
        bag.ExplodeBagByWin();
        Game.Frames();
        // Half of 7, rounded down, is 3.
        Assert.Equal(before + 3, Coin.allCoins.Count);
        Restart();
        Assert.Equal(listeners, CoinsSucker.CoinTakeEvent.ListenerCount);
    }

    [Fact]
    public void ACastleGemPaysOnceForATap()
    {
        var gem = Place<Coin>("Pieces/Coin", made => (made.Get<Coin>()!.castleMode, made.Get<Coin>()!.isGem) = (true, true));
        gem.Entity.Position = new(-2, -2);
        // A kinematic body does not fall, so the gem is still where the tap is aimed.
        gem.m_rigidbody.Type = BodyType.Kinematic;
        var paid = 0;
        ResourcesController.CoinsAdded.Add((_, _) => paid++);
        Game.Frames(2);
        Game.Tap(Camera.Main!.WorldToScreen(gem.Entity.Position));
        Assert.Equal((1, 5), (paid, gem.coinCount));
        // A second pick of the same gem must not pay again.
        gem.PickCoin();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void ABagThatIsCarriedOffFollowsTheHand()
    {
        var (bag, rat) = (Place<GoldBag>("Pieces/GoldBag"), Resources.Load<Template>("Creatures/Rat").Instantiate());
        Game.Frames();
        bag.OnTakenByRat(rat.Find("Figure")!.Get<Skeleton>()!);
        Game.Frames(2);
        var before = bag.Entity.Position;
        rat.Position += new Vector2(1, 0);
        Game.Frames(2);
        Assert.Equal(before.X + 1, bag.Entity.Position.X, 0.2f);
        Assert.Empty(Game.Errors);
    }

    /// <summary>
    /// Puts a piece under GarbageParent, at the same spot for each test; prepare sets fields on the
    /// new entity, such as the chest's coin count.
    /// </summary>
    private static T Place<T>(string template, Action<Entity>? prepare = null) where T : Component =>
        Resources.Load<Template>(template).Instantiate<T>(LevelLoader.GarbageParent, new(0, -6.3f), prepare);
}
