/*
 * Checks how the residents behave and earn in the castle: their answers to taps, their walks, the
 * bubbles with their income, and what an absence adds. The constructor unlocks the frog, Olivia
 * and Sofia before any visit, and the helpers find Olivia at index 1 both among the active
 * residents and in the reward data. Tests enter through CastleVisit, act on the world or the
 * interface, let game time run, and then read the wallet, the income or the resident's state.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Movement;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Creatures;
using static Tovrin.Game.Castle.Residents.PrincessData;

namespace Tovrin.Game.Tests.Castle;

public sealed class CastleLifeTests : IDisposable
{
    /// <summary>
    /// The sums below rest on this configuration: a floor without upgrades holds 10 coins, and a
    /// coin takes ten minutes.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.StartInLevel(
        "FirstGold", "{ minutesToAddCoin: 10, floorCapacityByUpgrade: [10, 20, 40, 70, 110], lvlDoubleRewardUnlock: 0 }");

    public CastleLifeTests()
    {
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(EPrincessSkin.Olivia);
        PrincessesDataController.Get.UnlockSofia(EPrincessSkin.Sofia);
    }

    /// <summary>
    /// Looked up at each use, so it follows the castle of the current visit; it needs a castle that
    /// has been entered.
    /// </summary>
    private static Princess Olivia => CastleController.Get!.allActivePrincesses[1];
    private static PrincessRewardData OliviasIncome => RewardManager.rewardDatas[1];
    private static int Wallet => ResourcesController.Get.GetResource(ResourceType.COIN);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ElevenTapsOnOliviaPlayHerLittleGameUntilTheNextWin()
    {
        var castle = CastleVisit.Enter(game);
        List<string> seen = [];
        for (var tap = 1; tap <= 12; tap++)
            seen.Add(TapOlivia(castle));
        // Taps 1, 4 and 7 bring a reaction with two hearts after each, the tenth pays the coin,
        // and the eleventh and twelfth show that nothing more is to be had.
        Assert.Equal(
            ["react", "heart", "heart", "react", "heart", "heart", "react", "heart", "heart", "sing+coin", "sad", "sad"], seen);

        // A coin is picked up when the finger leaves it.
        var coin = castle.castleCoins.Single();
        game.Wait(2);
        var before = Wallet;
        game.TapWorld(coin.Entity.Position);
        // Either kind may drop, so the expected sum follows the coin: 5 for a gem, 1 otherwise.
        Assert.Equal((coin.isGem ? 5 : 1, 0), (Wallet - before, castle.castleCoins.Count));

        // Called directly in place of a win; on the next visit her game starts from its first
        // step.
        RewardManager.Get.RefreshTapRewards();
        CastleVisit.Enter(game);
        Assert.Equal("react", TapOlivia(CastleController.Get!));
    }

    [Fact]
    public void PickingUpAllCoinsTakesEveryCoinGemAndHintThatLiesInTheCastle()
    {
        var castle = CastleVisit.Enter(game);
        castle.SpawnCoin(new(-1, 0));
        castle.SpawnCoin(new(1, 0));
        castle.SpawnHint(new(0, 0));
        game.Wait(0.5f);
        // Hints go to a count of their own and are left out of the sum. It has to be taken now,
        // because picking up empties the list.
        var coins = castle.castleCoins.Where(coin => !coin.isHint).Sum(coin => coin.coinCount);
        var (wallet, hints) = (Wallet, HintController.Get.HintsCount);

        castle.PickUpAllCoins();
        Assert.Empty(castle.castleCoins);
        Assert.Equal((wallet + coins, hints + 1), (Wallet, HintController.Get.HintsCount));
    }

    [Fact]
    public void AFloorTapSendsItsResidentThereButATouchOnTheInterfaceDoesNot()
    {
        var castle = CastleVisit.Enter(game);
        var olivia = Olivia;
        // On the other side of the middle, so she has at least 3 to walk, and 1.2 above her
        // position, which is still her own floor as the floors lie about 3 apart.
        var spot = new Vector2(olivia.Entity.Position.X > 0 ? -3 : 3, olivia.Entity.Position.Y + 1.2f);
        game.TapWorld(spot);
        game.WaitUntil(() => MathF.Abs(olivia.Entity.Position.X - spot.X) < 0.3f, 8);
        Assert.Equal(EMoveableCreautureCastleMoveType.Input, olivia.moveType);
        // The tapped walk keeps her in Input for a while after she arrives; within this time she
        // has to go back to patrolling by herself.
        game.Wait(5.5f);
        Assert.Equal(EMoveableCreautureCastleMoveType.Patroll, olivia.moveType);

        game.Tap("Castle/Hud/Controls/Castle/Boosts/DoubleReward");
        // A tap that went through the button to the floor would have given the knight a target;
        // the default value shows that he got none.
        Assert.Equal(default, castle.knight!.movePosition);
        Assert.True(World.Find("DoublePanel")!.IsActive);
    }

    [Fact]
    public void TheKnightStrollsHisHallByHimselfAndAgainAfterAWalkToATappedSpot()
    {
        var knight = CastleVisit.Enter(game).knight!;
        float Across() => knight.Entity.Position.X;
        var start = Across();
        // He walks two seconds at a time and rests twenty to thirty between.
        game.WaitUntil(() => MathF.Abs(Across() - start) > 0.5f, 35);

        // Picks the side he is not on, so the way is at least 1.8 long: from -1.2 he goes to 0.6,
        // from 0 to -3.2.
        var spot = new Vector2(Across() > -1.2f ? -3.2f : 0.6f, knight.Entity.Position.Y + 1);
        game.TapWorld(spot);
        game.WaitUntil(() => MathF.Abs(Across() - spot.X) < 0.3f, 8);
        game.Wait(5.5f);
        Assert.Equal(EMoveableCreautureCastleMoveType.Patroll, knight.moveType);
        // The limit covers the longest rest of thirty seconds and the start of the next walk.
        game.WaitUntil(() => MathF.Abs(Across() - spot.X) > 0.5f, 35);
    }

    [Fact]
    public void HerBubbleOffersTwiceHerCoinsOnceHalfHerCapWaits()
    {
        CastleVisit.Enter(game);
        var bubble = Olivia.uiSentencesHolder!;
        // Half the capacity of 10 is not yet enough for the double offer; the sixth coin brings
        // it. The bubble writes five times the stored coins, so 5 reads 25 and 6 reads 30.
        RewardManager.AddReward(OliviasIncome, 5, ignoreBoosters: true);
        Assert.Equal(("25", false), (bubble.rewardText.Text, Olivia.doubleReward));

        RewardManager.AddReward(OliviasIncome, 1, ignoreBoosters: true);
        Assert.Equal(("30", "60", true), (bubble.rewardText.Text, bubble.doubleRewardLeft!.Text, Olivia.doubleReward));
        // The offer can come up on either side of the bubble, so the test waits for whichever it
        // is and taps that one.
        game.WaitUntil(() => bubble.leftAdRewardButton!.IsActive || bubble.rightAdRewardButton!.IsActive, 30);
        var before = Wallet;
        var offer = bubble.leftAdRewardButton!.IsActive ? bubble.leftRewardAdButton! : bubble.rightRewardAdButton!;
        game.Tap(offer.Get<Box>()!.ScreenRect.Center);
        game.Wait(5);
        // Six stored coins paid twice make 12 in the wallet, although the bubble wrote 60.
        Assert.Equal((12, 0), (Wallet - before, OliviasIncome.coinsCount));

        // Ten coins on an empty income fill it to its capacity, so there is no next coin to count
        // down to.
        RewardManager.AddReward(OliviasIncome, 10, ignoreBoosters: true);
        game.Frames(2);
        Assert.True(bubble.maxText!.IsActive);
        Assert.False(bubble.timeProgress!.Entity.IsActive);
    }

    [Fact]
    public void AnAbsenceIsCountedOnceHoweverOftenTheCastleIsVisited()
    {
        CastleVisit.Enter(game);
        // The income starts from nothing and a floor starts its upgrade, so both show what the
        // time away has done.
        RewardManager.GetAndClearCoinReward(OliviasIncome.princessData.princessName);
        PrincessesData.SaveData();
        var floor = CastleUpgradeController.floordsData[1];
        floor.StartUpgrade();
        SaveLoad.Save();

        game.Relaunch(TimeSpan.FromMinutes(20));
        CastleVisit.Enter(game);
        var (paid, left) = (OliviasIncome.coinsCount, floor.upgradeEstimate);
        Assert.True(paid > 0);
        Assert.InRange(left, 560, 600);

        game.EnterLevel("FirstGold");
        CastleVisit.Enter(game);
        Assert.Equal(paid, OliviasIncome.coinsCount);
        // The upgrade may go on by the time played between the visits, at most 30 seconds;
        // counting the twenty minutes again would take off far more.
        Assert.InRange(floor.upgradeEstimate, left - 30, left);
    }

    /// <summary>
    /// Names what one tap brought by comparing the hearts and coins counted before it with those
    /// right after. A new heart is looked for first, whatever clip is playing; without one the clip
    /// decides.
    /// </summary>
    private string TapOlivia(CastleController castle)
    {
        var olivia = Olivia;
        var (hearts, coins) = (World.FindAll<TapHeartLogic>().Count, castle.castleCoins.Count);
        game.TapWorld(olivia.Entity.Position + new Vector2(0, 0.9f));
        var clip = olivia.m_creatureAnimator!.GetEntry()?.Clip;
        var seen = World.FindAll<TapHeartLogic>().Count > hearts ? "heart"
            : clip == olivia.angry ? "sad"
            : clip == olivia.sing_a ? castle.castleCoins.Count > coins ? "sing+coin" : "sing"
            : olivia.randomAnimations.Contains(clip!) ? "react"
            : $"nothing ({clip?.Name})";
        // The outcome is read before this wait, while the clip started by the tap is still on;
        // later another could have taken its place.
        game.Wait(2.5f);
        return seen;
    }
}
