/*
 * Tries out damage, steering, fights, path links and ragdolls on a flat floor from -20 to 20,
 * which the constructor lays in the bare level of the base class. Creatures come from templates,
 * or from Foe, which builds a plain fighter whose class counts the fights it has finished. Tests
 * that need the knight to walk call Enter to lay his path, and LetHimWalk to give him a turn. Foes
 * may be placed before or after Enter, depending on whether he should find them at once or on his
 * way.
 */
using Tovrin.Engine.Animation.Skeletons;
using Tovrin.Game.Combat;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Paths;
using static Tovrin.Game.Levels.Creatures.Health;

namespace Tovrin.Game.Tests.Levels.Creatures;

public class CreatureTests : Arena
{
    public CreatureTests() => Floor(new(-20, 0), new(20, 0));

    [Theory]
    [InlineData(DamageType.COLD, DamageType.ACID, 100)]
    [InlineData(DamageType.MECHANIC, DamageType.OMNI, 100)]
    [InlineData(DamageType.COLD, DamageType.HOT, 0)]
    public void AHitIsResistedIfItSharesABitWithAResistance(DamageType resistance, DamageType hit, float left)
    {
        var health = Place("Creatures/Knight", 0, 0, knight => knight.Get<Health>()!.resistTypes = [resistance]).Get<Health>()!;
        // A hit on the living returns true even when it is resisted and takes nothing. The second
        // hit returns false if the first has killed him.
        Assert.True(health.GetDamage(100, hit));
        Assert.Equal((left, left == 0), (health.GetCurrentHealth(), Knight.IsDead));
        Assert.Equal(left > 0, health.GetDamage(1, hit));
    }

    /// <summary>
    /// The drop is the height a ball has in which to gather speed: 0.02 leaves the boulder
    /// harmless, while the death ball kills from there too.
    /// </summary>
    [Theory]
    [InlineData("Boulder", 0.02f, false)]
    [InlineData("Boulder", 1, true)]
    [InlineData("DeathBall", 0.02f, true)]
    public void ABoulderKillsOnlyAtSpeedAndADeathBallAtATouch(string ball, float drop, bool kills)
    {
        Enter([new(0, 0)]);
        Place($"Pieces/{ball}", 0, 2.25f + drop);
        Game.Wait(0.6f);
        Assert.Equal(kills, Knight.IsDead);
    }

    [Fact]
    public void OneOwnerAtATimeSteersAndRefusalsNeedNoName()
    {
        Enter([new(0, 0)]);
        var (holder, rival) = (new Entity("Holder"), new Entity("Rival"));
        Knight.SetControllOwner(holder);
        Knight.SetControllOwner(null);
        Knight.RemoveOwner(null);
        Knight.RemoveOwner(rival);
        Assert.False(Knight.SetMotionVector(Vector2.UnitX));
        Assert.True(Knight.SetMotionVector(new(3, 0), holder));
        // The four errors are the four refused calls: setting no owner, removing no owner,
        // removing the rival, and steering without a name. None of them unseats the holder, whose
        // vector of length 3 is kept as a direction of length 1.
        Assert.Equal((4, Vector2.UnitX), (Game.Errors.Count, Knight.motionDirrectionRaw));

        Knight.RemoveOwner(holder);
        Assert.Equal((null, Vector2.Zero), (Knight.controllOwner, Knight.motionDirrectionRaw));
    }

    [Fact]
    public void TheKnightBeatsTwoOpponentsInTurnAndWalksOn()
    {
        Brawler[] foes = [Foe(4), Foe(8)];
        Enter([new(0, 0), new(12, 0)]);
        Game.WaitUntil(() => foes.All(foe => foe.IsDead) && Hero.position.X > 11, 40);
        Assert.False(Knight.IsInCombat());
    }

    [Fact]
    public void AnOpponentBetweenTwoPointsIsFoughtWhenHeRunsIntoIt()
    {
        Enter([new(0, 0), new(12, 0)]);
        // He is already in the level when the foe appears at 6, halfway along a path that has
        // points only at 0 and 12.
        var foe = Foe(6);
        LetHimWalk();
        Assert.True(foe.IsDead);
    }

    [Fact]
    public void TwoWinnersLetGoOfTheDeadAndTurnOnEachOther()
    {
        // The fighters at 0 and 1 are paired, and so are those at 5 and 4. When the outer two die,
        // the winners are left at 1 and 4 with nobody between them.
        Brawler[] row = [Foe(0), Foe(1), Foe(4), Foe(5)];
        row.ToList().ForEach(fighter => fighter.creatureType = CreatureBase.ECreatureType.LonerEnemy);
        FightingCreature.MakeCombatPair(row[0], row[1]);
        FightingCreature.MakeCombatPair(row[3], row[2]);
        Game.Wait(0.2f);
        row[0].Die();
        row[3].Die();
        Game.Wait(1);
        // One finished fight for each winner shows that the death of an opponent closes the fight
        // once, and not again in later frames.
        Assert.Equal((1, 1), (row[1].FightsDone, row[2].FightsDone));

        Phases.OnKnightMotionDone();
        Game.Wait(0.2f);
        Assert.Equal(row[2], row[1].currentTarget);
    }

    [Fact]
    public void EachWalkerIsOfferedTheFirstLinkThatItSeesAndHasNotPassed()
    {
        // From the first point there are two ways on: to (-4, 1) in the order of the points, and
        // to (4, 1) by the link from 0 to 2. The wall at -2 hides the left one at first.
        new Entity("Path").Add(new KnightPath { points = [new(0, 1), new(-4, 1), new(4, 1)], branches = [2], links = [[0, 2]] });
        var (walker, other, wall) = (new Entity("Walker"), new Entity("Other"), Block(-2, 1));
        var (left, right) = (KnightPathPoint.allPoints[1], KnightPathPoint.allPoints[2]);

        Assert.Equal(right, KnightPathPoint.GetNextAwailablePoint(walker, true));
        right.Passed(walker);
        wall.Destroy();
        // Progress is kept for each walker. This one has passed the right point, from which
        // nothing leads on, so the left point is not offered to it even with the wall gone, while
        // the other still starts from the beginning.
        Assert.Null(KnightPathPoint.GetNextAwailablePoint(walker, true));
        Assert.True(right.IsDeadEnd(walker));
        Assert.Equal(left, KnightPathPoint.GetNextAwailablePoint(other, true));
    }

    [Fact]
    public void GoldThatIsNoCoinIsNotBurnt()
    {
        Floor(new(-5, 0), new(5, 0));
        var gold = Block(-0.7f, 1.5f, "Gold");
        var goblin = Place("Creatures/Goblin", 0, 0).Get<Enemy>()!;
        goblin.patrolLogic = false;
        goblin.SetMotionVector(-Vector2.UnitX);
        Game.Wait(1);
        // The block's near face is at -0.7 + 0.25 = -0.45, and the goblin's middle stops 0.35
        // short of it, at -0.1. So he is held up by the gold and does not burn his way through.
        Assert.Equal(-0.1f, goblin.Entity.Position.X, 0.05f);
        Assert.True(Alive(gold));
    }

    [Fact]
    public void AnExplosionThrowsARagdollsPartsAwayFromIt()
    {
        var ragdoll = Place("Creatures/Skeleton", 0, 0).GetInChildren<CombatRagdollController>()!;
        Game.Frames();
        ragdoll.SetRagdollEnabled(true);
        // The blast is centred to the left of the skeleton, so away from it means a positive X for
        // each part. A part that the radius missed would fail with no speed at all.
        ragdoll.AddExplosionForce(new(-1, 1), radius: 2, force: 4);
        Game.Frames(2);
        Assert.All(ragdoll.Get<Ragdoll>()!.Parts, part => Assert.True(part.Velocity.X > 0));
    }

    /// <summary>
    /// Puts together the least that a fighter needs. The capsule is raised by half its height, 0.8
    /// of 1.6, so that the entity's position lies at the feet, and health must be told its
    /// creature, since it is a component of its own.
    /// </summary>
    private static Brawler Foe(float x)
    {
        var entity = new Entity("Foe") { Position = new(x, 0), Layer = Layers.Named("Enemy") };
        var health = entity.Add<Health>();
        var foe = entity.Add(new Brawler
        {
            creatureType = CreatureBase.ECreatureType.Enemy,
            m_rigidbody = entity.Add(new Body { FreezeRotation = true }),
            m_capsuleCollider = entity.Add(new CapsuleCollider { Size = new(0.7f, 1.6f), Offset = new(0, 0.8f) }),
        });
        health.creature = foe;
        return foe;
    }

    private sealed class Brawler : FightingCreature
    {
        public int FightsDone { get; private set; }

        public override void Die()
        {
            m_rigidbody.Enabled = false;
            base.Die();
        }

        protected override void OnDoneCombat()
        {
            FightsDone++;
            base.OnDoneCombat();
        }
    }
}
