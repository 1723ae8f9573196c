/*
 * Checks the cellar game, where rats and then a boss are cut by swipes before the gold is carried
 * off. Some tests let the level run and check its timetable; the others place a rat or boss with
 * Spawn or SpawnBoss and act on it at once, by drags across the screen or direct calls to OnSlice
 * and OnRockDamage. SliceGameController holds the count of dead rats and the result of the run. A
 * run ends in its own win or lose panel, so Outcomes stays empty.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Combat.Rats;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Tests.Levels;
using static Tovrin.Game.Levels.Catalogue.LevelData;

namespace Tovrin.Game.Tests.Combat;

/// <summary>
/// xUnit builds a new instance for each test, so the constructor closes the lesson every time and
/// the level's clock starts from there.
/// </summary>
public sealed class RatsTests : InLevel
{
    // Sofia's lesson holds the first cellar until it is read.
    public RatsTests()
        : base("Cellar") => World.Find<UI_RatsTutorialCanvas>()!.Close();

    private static SliceGameController Rats => SliceGameController.Get!;

    [Fact]
    public void SofiasLessonReadToItsEndIsNotGivenAgainOnTheNextVisitThoughNoCellarIsWon()
    {
        // The constructor has already closed the lesson once, so this restart is the second visit.
        Restart();
        Assert.Null(World.Find<UI_RatsTutorialCanvas>());
        Assert.Equal(0, LevelsController.Get.LevelsInPackIsComplete(LevelType.RATS, true));
    }

    [Fact]
    public void RatsComeAfterFiveSecondsAtMostFiveAtOnceAndTheCountdownEndsAtThirty()
    {
        // The countdown covers only the 25 seconds after the five-second start delay, which makes
        // 30 in all.
        Assert.Equal("25", Rats.timer.Text);
        Game.Wait(Rats.delayForStart - 0.1f);
        Assert.Empty(SlisableRat.all);
        Game.Wait(0.2f);
        Assert.Single(SlisableRat.all);

        var most = 0;
        for (var t = 0f; t < 24; t += 0.1f)
        {
            Game.Wait(0.1f);
            most = Math.Max(most, SlisableRat.all.Count);
        }
        // Rats go on coming until their number is past maxRatsAtMap, so the real ceiling is one
        // more than the field says.
        Assert.Equal(Rats.maxRatsAtMap + 1, most);
        Assert.False(Rats.bossSpawned);
        Game.Wait(1.1f);
        Assert.True(Rats.bossSpawned);
        Assert.Equal("0", Rats.timer.Text);
        // bossSpawned is set when the countdown ends, but the boss himself appears only within the
        // next second and a half.
        Assert.Empty(SlisableBoss.all);
        Game.Wait(1.5f);
        Assert.Single(SlisableBoss.all);
    }

    [Fact]
    public void ABossComesOutBehindHisDoorsFrameAndIsInFrontOfItOnceClear()
    {
        Game.WaitUntil(() => SlisableBoss.all.Count > 0, 35);
        var boss = SlisableBoss.all[0];
        var door = World.Find("BossDoor")!.Get<EnvironmentDoor1>()!;
        Assert.Same(door.Frame, boss.mr.HiddenBy);
        // The frame hides him until his covered area no longer overlaps the frame's; only then is
        // HiddenBy cleared.
        Game.WaitUntil(() => boss.mr.HiddenBy == null, 10);
        Assert.False(boss.mr.Covers!.Value.Overlaps(door.Frame!.Covers));
        Assert.Null(SpawnBoss(armored: false, health: 100, at: new Vector2(1.5f, -6.325f)).mr.HiddenBy);
    }

    [Fact]
    public void ASwipeCutsTheRatsItCrossesOnePieceOfArmourAtATimeAndGathersTheirCoins()
    {
        var rat = Spawn("Creatures/Rats/Black");
        Game.Frames(2);
        for (var cut = 1; cut <= 3; cut++)
        {
            Swipe(rat.Entity.Position + new Vector2(0, 0.35f));
            // The black rat wears two pieces: cut 1 leaves one, cut 2 leaves none, and cut 3 kills
            // him.
            Assert.Equal((cut == 3, 2 - Math.Min(cut, 2)), (rat.isDie, rat.removablePart.Count));
        }
        Assert.Equal(1, Rats.ratsDead);

        // The coins are thrown up, and the swipe takes them only once they have lain a moment.
        var coins = Coin.allCoins.Where(coin => !coin.IsTaken).ToList();
        Assert.Equal(rat.spawnCoins, coins.Count);
        Game.Wait(1.5f);
        var cam = Camera.Main!;
        foreach (var coin in coins)
            Game.Drag(cam.WorldToScreen(coin.Entity.Position + Vector2.One), cam.WorldToScreen(coin.Entity.Position), 0);
        Game.Wait(2);
        Assert.Equal(rat.spawnCoins, GoldBag.bagInstance!.coinsCount);
    }

    [Fact]
    public void ARatThatReachesAnotherHoleEscapesUncounted()
    {
        var hole = RatsHole.all[0];
        // Despite its name this is a position, the hideout of the far hole. The runner starts half
        // a unit from it, on the side toward the middle of the cellar.
        var rat = hole.pair.ratHideout.Position;
        var runner = Spawn("Creatures/Rats/Grey", rat + new Vector2(hole.pair.Entity.Position.X < 0 ? 0.5f : -0.5f, 0));
        runner.SetTargetPosition(hole.pair.ratHideout, hole.Entity);
        Game.Wait(1);
        Assert.False(Life.Alive(runner));
        Assert.Equal(0, Rats.ratsDead);
    }

    /// <summary>
    /// At 100 health a coin costs 3 damage and the rest is carried over. A cut of 10 pays 3 coins
    /// and stores 1; a second makes 11, which pays 3 more and stores 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f }, 3, 1f)]
    [InlineData(new[] { 10f, 10f }, 6, 2f)]
    [InlineData(new[] { 3f }, 1, 0f)] // a coin's worth exactly is paid once, and not stored again
    [InlineData(new[] { 3f, 3f }, 2, 0f)]
    [InlineData(new[] { 2f }, 0, 2f)]
    public void ABossPaysOneCoinForEachThreePercentOfItsHealth(float[] cuts, int coins, float stored)
    {
        var boss = SpawnBoss(armored: false, health: 100);
        // Counted after the boss is made, so only coins from the cuts enter the difference.
        var before = Coin.allCoins.Count;
        foreach (var cut in cuts)
            boss.OnSlice(cut);
        Game.Frames();
        Assert.Equal((coins, stored), (Coin.allCoins.Count - before, boss.damageStored));
    }

    [Fact]
    public void EachDragEventWithinABossCutsItByTen()
    {
        var boss = SpawnBoss(armored: false, health: 1000);
        Game.Frames(2);
        var cam = Camera.Main!;
        Game.Drag(cam.WorldToScreen(boss.Entity.Position + new Vector2(0, 1.6f)), cam.WorldToScreen(boss.Entity.Position), 0.05f);
        // The loss of 30 means that three drag events fell within him.
        Assert.Equal(970, boss.health);
    }

    [Fact]
    public void OnlyAFallingObjectBreaksABossesArmourAndEachTakesItsShare()
    {
        var boss = SpawnBoss(armored: true, health: 1000);
        // Fifty cuts of 10 would take half his health, but armour stops them all.
        for (var cut = 0; cut < 50; cut++)
            boss.OnSlice(10);
        Assert.Equal(1000, boss.health);

        // The argument is 0, so the damage comes from the boss's own rule: the first hit takes the
        // armour and 100 health, the second 700, and the third kills him.
        boss.OnRockDamage(0);
        Assert.Equal((false, 900f), (boss.isArmored, boss.health));
        boss.OnRockDamage(0);
        Assert.Equal(200, boss.health);
        boss.OnRockDamage(0);
        Assert.True(boss.isDie);
    }

    [Fact]
    public void TheLastBossDeathWinsThreeSecondsLaterAndEndsTheEventWithoutAGameOver()
    {
        // The event is switched on first, as otherwise its end could not be seen.
        CastleController.SetSofiaRetsEventActiveStatic(true);
        var boss = SpawnBoss(armored: false, health: 1000);
        Game.Frames();
        boss.OnSlice(1000);
        Game.Wait(2.9f);
        Assert.False(Rats.gameStateAlreadySet);
        Game.Wait(0.2f);
        Assert.True(Rats.gameStateAlreadySet);
        Assert.True(Rats.winPanel!.Entity.IsActive);
        Assert.Equal(1, LevelsController.Get.LevelsInPackIsComplete(LevelType.RATS, true));
        Assert.False(CastleController.isSofiaEventActive);
        Assert.Empty(Outcomes);
    }

    [Fact]
    public void ABossAtTheBagCarriesItOffInHisHandAndTheRunIsLostWithoutALife()
    {
        var lives = LifeController.LifeCount;
        var bag = GoldBag.bagInstance!;
        // Only the thief starts within reach of the bag; the other two stand farther off to show
        // what a lost run does to a boss with armour and one without.
        var thief = SpawnBoss(armored: false, health: 1000, at: bag.Entity.Position + new Vector2(-0.4f, 0));
        var armoured = SpawnBoss(armored: true, health: 1000, at: bag.Entity.Position + new Vector2(-3, 0));
        var bare = SpawnBoss(armored: false, health: 1000, at: bag.Entity.Position + new Vector2(-4, 0));
        Game.Wait(0.53f);
        Assert.False(Rats.gameStateAlreadySet);
        Game.Wait(0.1f);
        Assert.True(Rats.gameStateAlreadySet);
        Assert.True(Rats.loosePanel!.Entity.IsActive);
        // When the run is lost the bare boss dies and the armoured one does not.
        Assert.Equal((false, true), (armoured.isDie, bare.isDie));
        // The bag is hung on a BagOffset node and stays visible, so it moves with whoever carries
        // it.
        Assert.Equal("BagOffset", bag.Entity.Parent!.Name);
        Assert.True(bag.Entity.IsActive);

        Game.Wait(1.2f);
        Assert.False(Life.Alive(thief));
        Assert.Equal(0, LevelsController.Get.LevelsInPackIsComplete(LevelType.RATS, true));
        Assert.Equal(lives, LifeController.LifeCount);
        Assert.Empty(Outcomes);
    }

    // One drag event, from a press beside the point to the other side of it.
    private void Swipe(Vector2 world)
    {
        var cam = Camera.Main!;
        // A drag time of 0 makes a single event, so one swipe is at most one cut on a rat.
        Game.Drag(cam.WorldToScreen(world + new Vector2(-0.6f, 0.4f)), cam.WorldToScreen(world + new Vector2(0.6f, -0.4f)), 0);
    }

    private static SlisableRat Spawn(string template, Vector2? at = null)
    {
        var hole = RatsHole.all[0];
        // By default the rat stands at x = 0, level with the first hole's hideout, and runs there
        // as if it came from the paired hole. A test can give it another target afterwards.
        var rat = Resources.Load<Template>(template)
            .Instantiate<SlisableRat>(LevelLoader.GarbageParent, at ?? new Vector2(0, hole.ratHideout.Position.Y));
        rat.SetTargetPosition(hole.ratHideout, hole.pair.Entity);
        return rat;
    }

    private static SlisableBoss SpawnBoss(bool armored, float health, Vector2? at = null)
    {
        // Health is set in the callback, while the boss is being made, so that he does not start
        // out with the template's value.
        var boss = Resources.Load<Template>("Creatures/Rats/Boss").Instantiate<SlisableBoss>(
            LevelLoader.GarbageParent, at ?? new Vector2(-2, -6.325f), made => made.Get<SlisableBoss>()!.health = health);
        boss.SetArmored(armored);
        return boss;
    }
}
