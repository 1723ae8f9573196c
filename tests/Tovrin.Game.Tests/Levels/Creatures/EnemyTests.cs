/*
 * Checks monsters, crows, skulls and a cow in real levels, mostly in TheBackDoor, where the
 * constructor replaces the turret's goblin with one on the hall floor. Tests place further
 * creatures with Spawn, set off the knight by a tap on a pin's handle or by moving him, and then
 * let the game run and look at positions, healths, clips and outcomes. Where a monster has to
 * stand still, its patrol is switched off and often its speed is set to zero. What is spawned
 * hangs under the level's garbage parent, so a restart removes it.
 */
using Tovrin.Engine.Animation.Skeletons;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Ambient;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Levels.Creatures;

public sealed class EnemyTests : InLevel
{
    private const float Floor = -6.325f;

    // The goblin comes down from his turret to pace the hall.
    public EnemyTests() : base("TheBackDoor")
    {
        Goblin.Entity.Destroy();
        Spawn("Goblin", 0.4f, Floor);
        // A frame passes so that the first goblin is gone before a test looks one up by name.
        Game.Frames();
    }

    /// <summary>
    /// Looked up at each use, so it finds the goblin that now stands in the level and not one that
    /// has been destroyed.
    /// </summary>
    private static Enemy Goblin => World.Find("Goblin")!.Get<Enemy>()!;

    [Fact]
    public void APatrolTurnsAtWallsAndLedgesAndNeverHeadsForTheOrigin()
    {
        // The box is 4 wide and 1 high around (50, -0.5), so its top lies at 0 and its edges at 48
        // and 52. It is far from the origin, so a rat that headed there would leave these bounds.
        var ledge = new Entity("Ledge", LevelLoader.GarbageParent) { Position = new(50, -0.5f) };
        ledge.Add(new BoxCollider { Size = new(4, 1) });
        var rat = Spawn("Rat", 50, 0);
        List<float> ratXs = [], goblinXs = [];
        for (var frame = 0; frame < 1200; frame++)
        {
            Game.Frames();
            ratXs.Add(rat.Entity.Position.X);
            goblinXs.Add(Goblin.Entity.Position.X);
        }

        // Both ends have to be reached as well as kept: the rat must come within 0.5 of each edge.
        // The goblin's bounds are set by the hall in the same way.
        Assert.InRange(ratXs.Min(), 48, 48.5f);
        Assert.InRange(ratXs.Max(), 51.5f, 52);
        Assert.InRange(goblinXs.Min(), -1.6f, -1);
        Assert.InRange(goblinXs.Max(), 3, 3.6f);
    }

    [Fact]
    public void EveryMonsterOfEveryLevelHasAWallWithinReachOnEitherSide()
    {
        List<string> open = [];
        foreach (var level in LevelProver.LevelsOfRunningGame())
        {
            Game.EnterLevel(level.Name);
            foreach (var monster in World.FindAll<Enemy>())
            {
                var knees = monster.Entity.Position + new Vector2(0, 0.4f);
                foreach (var way in new[] { -Vector2.UnitX, Vector2.UnitX })
                {
                    // A thick ray at knee height, whose underside is 0.4 - 0.225 = 0.175 above the
                    // feet, so that it does not catch on the floor. The monster's own body may be
                    // among the hits and does not count as a wall.
                    var walls = Query.CircleAll(knees, 0.225f, way, 8, GlobalConfigs.Get.patrolLayerMask, triggers: false);
                    if (!walls.Exists(wall => wall.Entity != monster.Entity))
                        open.Add($"{level.Name}: {monster.Entity.Name} at {monster.Entity.Position} towards {way.X}");
                }
            }
        }
        // Gaps are gathered over the levels first, so that one failure names them together.
        Assert.Empty(open);
    }

    [Theory]
    [InlineData("HotWelcome", null)]
    [InlineData("Rockfall", "troll")]
    [InlineData("Sawmill", "gingerbread")]
    [InlineData("Nightfall", "cyclops")]
    public void ABruteWearsTheCostumeOfHisChapterAndNoPieceOfTheGoblinShows(string level, string? costume)
    {
        Game.EnterLevel(level);
        var figure = World.Find<BruteCostume>()!.figure;
        Assert.Equal(costume, Path.GetFileName(figure.Costume?.Name));
        if (figure.Costume is { } worn)
        {
            // A group that the costume lacks would show the goblin's own piece. These three are
            // the ones that may stay his. Without a costume he looks like the goblin anyway, and
            // there is nothing to compare.
            var kept = figure.Data.Slots.SelectMany(slot => slot.Groups).Where(group => worn.Group(group) == null);
            Assert.Equal(["shadow", "swish", "stars"], kept);
        }
    }

    [Fact]
    public void AGoblinFallsAtTheThirdBlowAndPaysWhileTheNextWaitsItsTurn()
    {
        Goblin.Entity.Destroy();
        var (first, second) = (Spawn("Goblin", 0.5f, Floor), Spawn("Goblin", 3.2f, Floor));
        (first.patrolLogic, second.patrolLogic, first.minReward, first.maxReward) = (false, false, 2, 2);
        Game.Tap(HandleOf(1));
        List<float> healths = [];
        Game.WaitUntil(() =>
        {
            // Health is noted each time the condition is tried, and Distinct then leaves the
            // steps: 45 in three blows of 15. The second goblin must still have 45 at that moment,
            // and loses some only afterwards.
            healths.Add(first.health!.health);
            return first.IsDead;
        }, 20);

        Assert.Equal([45, 30, 15, 0], healths.Distinct());
        Assert.Equal(45, second.health!.health);
        Assert.Contains("+10", HeadlessGame.Texts);
        Assert.Equal(10, ResourcesController.Get.GetResoruceToShow(ResourceType.COIN));
        Game.Wait(1);
        Assert.True(first.health!.healthBar!.frame.Alpha < 0.1f, "an empty bar lingers over the body");
        Game.WaitUntil(() => second.health.health < 45);
    }

    [Fact]
    public void AMonsterThatDropsOnTheKnightKillsHimAndGloats()
    {
        Goblin.Entity.Destroy();
        Hero.instance!.Entity.Position = new(0, Floor);
        Hero.instance.StopCharacter(3);
        // The rat starts straight above him, 3.325 over the floor on which he stands.
        var rat = Spawn("Rat", 0, -3);
        Game.Wait(3);
        Assert.Equal([EGameEvent.Loose], Outcomes);
        Assert.Equal("happy", rat.GetAnimator()!.GetEntry()!.Clip.Name);
    }

    [Fact]
    public void AKnightOnAMonstersHeadFightsFromThere()
    {
        Goblin.Entity.Destroy();
        var brute = Spawn("Brute", 0, Floor);
        (brute.patrolLogic, brute.motionSpeed) = (false, 0);
        Hero.instance!.Entity.Position = new(0, Floor + 2.5f);
        // Standing 2.5 above the brute's feet, he has to land a blow within three seconds instead
        // of waiting for a foe on his own level.
        Game.WaitUntil(() => brute.health!.health < 90, 3);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void AMonsterInATeleportsDoorwayIsBeatenBeforeTheKnightGoesThrough()
    {
        (Goblin.patrolLogic, Goblin.motionSpeed, Goblin.Entity.Position) = (false, 0, new(3.3f, Floor));
        Hero.instance!.Entity.Position = new(2.45f, Floor);
        // The hall lies at -6.325, so a height above -1 means that he has come out of the
        // teleport. By then the goblin in the doorway must be dead.
        Game.WaitUntil(() => Hero.position.Y > -1, 20);
        Assert.True(Goblin.IsDead);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheSixthBurntCoinLosesTheLevel(int coins, bool loses)
    {
        (Goblin.patrolLogic, Goblin.motionSpeed) = (false, 0);
        // The coins to use are copied to a list first, because burning a coin may change the
        // collection while the loop runs. They fall on the goblin one at a time.
        foreach (var coin in Coin.allCoins.Take(coins).ToList())
        {
            coin.Entity.Position = Goblin.Entity.Position + new Vector2(0, 1.8f);
            Game.Wait(0.5f);
        }
        Assert.Equal(loses, Outcomes.Count > 0);
    }

    [Fact]
    public void OnlyACoinBurnsAndNotWhateverElseIsGolden()
    {
        (Goblin.patrolLogic, Goblin.motionSpeed, Goblin.burnCoinsToLose) = (false, 0, 1);
        var trinket = new Entity("Trinket", LevelLoader.GarbageParent)
        {
            Position = Goblin.Entity.Position + new Vector2(0, 1.8f),
            Layer = (int)LayerController.Layer.Gold,
        };
        trinket.Add(new CircleCollider { Radius = 0.2f });
        trinket.Add<Body>();
        Game.Wait(1);
        Assert.True(Alive(trinket));
        Assert.Empty(Outcomes);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void ASkeletonFallsToPiecesThatLieOnTheFloorAndGoWithTheLevel()
    {
        var skeleton = Spawn("Skeleton", 1, Floor);
        Game.Frames();
        skeleton.health!.GetDamage(999, Health.DamageType.MECHANIC);
        Game.Wait(4);
        var parts = skeleton.Entity.GetInChildren<Ragdoll>()!.Parts.ToList();
        // The twelve parts must lie within 0.6 above the floor, so none has sunk through it or
        // still hangs in the air.
        Assert.Equal(12, parts.Count(part => part.Entity.Position.Y is > Floor and < Floor + 0.6f));

        Restart();
        Assert.DoesNotContain(parts, Alive);
    }

    [Fact]
    public void CrowsLandInEveryLevelFleeFromAPulledPinAndComeBack()
    {
        Restart();
        // The pattern is also false while no crow exists yet, so this waits for its arrival and
        // its landing.
        Game.WaitUntil(() => World.Find<CrownAI>() is { crowState: CrownAI.ECrownState.Idle });
        var crow = World.Find<CrownAI>()!;
        var perch = crow.Entity.Position;
        Game.Tap(HandleOf(1));
        Game.Wait(3);
        Assert.True(Vector2.Distance(perch, crow.Entity.Position) > 5);
        Game.WaitUntil(() => Vector2.Distance(perch, crow.Entity.Position) < 0.01f, 30);

        Restart();
        Assert.False(Alive(crow));
    }

    [Fact]
    public void AFingerScaresTheCrowsBesideItAndNoneThatHasGone()
    {
        Game.WaitUntil(() => Crows.Count > 1 && Crows.All(crow => crow.crowState == CrownAI.ECrownState.Idle));
        var (gone, watched) = (Crows[0], Crows[1]);
        var (perch, below) = (watched.Entity.Position, new Vector2(0, -0.5f));
        // The start of the stroke is worked out before the crow is destroyed. The finger then goes
        // from the empty place to the remaining crow, which must flee without an error over the
        // one that has gone.
        var stroke = OnScreen(gone.Entity.Position + below);
        gone.Entity.Destroy();
        Game.Frames();

        Game.Drag(stroke, OnScreen(perch + below), 0.3f);
        Game.Wait(3);
        Assert.True(Vector2.Distance(perch, watched.Entity.Position) > 2);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void AHeapOfSkullsSettlesAndGoesWithItsLevel()
    {
        Game.EnterLevel("MindTheGap");
        Game.Wait(3);
        var skulls = World.FindAll<Body>().Where(body => body.Entity.Layer == Layers.Named("Skulls")).ToList();
        // Needed because the check on all skulls would pass on an empty list.
        Assert.NotEmpty(skulls);
        Assert.All(skulls, skull => Assert.True(skull.Velocity.Length() < 0.1f));

        Restart();
        Assert.DoesNotContain(skulls, Alive);
    }

    [Fact]
    public void ACowHangsInItsRopeUntilReleasedAndThenFallsAndLands()
    {
        var cow = Resources.Load<Template>("Creatures/Cow").Instantiate<Cow>(LevelLoader.GarbageParent, new(0, -1.5f));
        cow.isInRope = true;
        Game.Wait(0.5f);
        Assert.InRange(cow.Entity.Position.Y, -1.65f, -1.5f);

        cow.ReleaseCowFromRope();
        List<string> clips = [];
        for (var frame = 0; frame < 110; frame++)
        {
            Game.Frames();
            clips.Add(cow.m_skeletalAnimator.GetEntry()!.Clip.Name);
        }
        // Distinct keeps the order in which the clips first appear, so this checks the sequence as
        // well as the names.
        Assert.Equal(["hang", "fall", "land", "idle"], clips.Distinct());
    }

    /// <summary>
    /// The controller's lists may still hold crows that were destroyed, so the living are picked
    /// out at each use.
    /// </summary>
    private static List<CrownAI> Crows =>
        [.. ProceduralCreaturesController.Get!.p_creatures.SelectMany(kind => kind.crInstance).Where(Alive).Select(crow => crow.Get<CrownAI>()!)];

    private static Vector2 OnScreen(Vector2 point) => Camera.Main!.WorldToScreen(point);

    private static Enemy Spawn(string kind, float x, float y) =>
        Resources.Load<Template>($"Creatures/{kind}").Instantiate<Enemy>(LevelLoader.GarbageParent, new(x, y));
}
