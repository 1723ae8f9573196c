/*
 * Checks that a captured state comes back: lava particles, coins, rocks, the knight and the load
 * of a cut rope. A test builds its scene through the Laboratory, takes a snapshot, disturbs the
 * scene and then restores it. The snapshot is taken directly, with CaptureStep or IniRope, or by
 * raising ImSavePosEmitters. Most restoring calls return a sequence of waits, which Finish has to
 * run while game time passes.
 */
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Liquids;
using Tovrin.Game.Liquids.Products;
using Tovrin.Game.Liquids.Snapshots;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Mechanisms.Ropes;

namespace Tovrin.Game.Tests.Liquids;

public sealed class SnapshotTests : IDisposable
{
    private readonly Laboratory lab = new();

    public void Dispose() => lab.Dispose();

    [Fact]
    public void DissolvedLavaComesBackWhereItLay()
    {
        var (_, lava) = lab.Stack("Water", "Lava");
        var (snapshots, before) = (World.Find<HintEmitters>()!, lava.Positions());
        snapshots.CaptureStep();
        lab.Pour();
        lab.Game.Wait(5);

        snapshots.FreezeEmitters(isEnabled: false);
        snapshots.ChangeEmittersOn();
        Finish(snapshots.LoadPosEmitters(Laboratory.Mixer.Lava));
        Assert.Equal(before, lava.Positions());
        Assert.Equal(1000, lava.Slots.Life(119));
    }

    [Fact]
    public void CoinsReturnToWhereTheLastStepFoundThem()
    {
        lab.Stack("Water", "Lava");
        var coin = World.Find<Coin>()!.Entity;
        var before = coin.Position;
        InteractableObject.ImSavePosEmitters.Raise();
        // The body turns kinematic first, so that gravity does not act on the coin while it is
        // displaced and brought back.
        Finish(World.Find<HintCoins>()!.ChangeTypeBodyCoins(BodyType.Kinematic));
        coin.Position += Vector2.One;
        Finish(World.Find<HintCoins>()!.LoadPosCoins());
        Assert.InRange(Vector2.Distance(before, coin.Position), 0, 0.001f);
    }

    [Fact]
    public void TheRocksOfTheLastStepAreParkedExceptABrokenOne()
    {
        var (water, _) = lab.Stack("Water", "Lava");
        InteractableObject.ImSavePosEmitters.Raise();
        lab.Pour();
        lab.Game.Wait(4);
        World.Find<Rock>()!.DestrotRock();
        FluidInteraction.OnPullIndexes.Raise(new PoolPull(0, 15, IsRocks: true, water, Row: 0));
        Finish(World.Find<HintRocksAndVapors>()!.TurnOffRocksAndVapor());
        Assert.Equal((0, 30), (Laboratory.Count<Rock>(), Laboratory.Count<Vapor>()));
    }

    [Fact]
    public void TheKnightFloatsBackToWhereHeStood()
    {
        lab.Stack("Water", "Lava");
        lab.Game.Wait(3);
        var (snapshots, knight) = (World.Find<HintHero>()!, Hero.instance!.Entity);
        snapshots.CaptureStep();
        var before = knight.Position;
        // Collider and gravity are off while the knight is moved, and return only after
        // LoadPosHero has ended. The last second under gravity shows that he stands at the
        // restored place, hence the wider tolerance of 0.05.
        snapshots.HeroStuffTurn(colliderEnabled: false, BodyType.Kinematic, Vector2.Zero);
        knight.Position += Vector2.One;
        Finish(snapshots.LoadPosHero());
        snapshots.PrevPasedToNonPassed();
        snapshots.HeroStuffTurn(colliderEnabled: true, BodyType.Dynamic, PhysicsWorld.Gravity);
        lab.Game.Wait(1);
        Assert.InRange(Vector2.Distance(before, knight.Position), 0, 0.05f);
    }

    [Fact]
    public void ASpareRopeHangsTheLoadUpAgainButOnlyOnceThereIsOne()
    {
        lab.Game.EnterLevel("DeadWeight");
        lab.Game.Wait(1);
        var spare = World.Find<HintRope>()!;
        var (load, place, ropes) = (spare.chain.B!, spare.chain.B!.Position, Laboratory.Count<Chain>());
        // No spare rope has been made yet, so this call must leave the number of chains as it was.
        spare.LoadState();
        Assert.Equal(ropes, Laboratory.Count<Chain>());

        spare.IniRope();
        // The load falls for 0.4 seconds before the spare takes over, so it really has to be
        // brought back up.
        spare.chain.CutLinks();
        lab.Game.Wait(0.4f);
        spare.LoadState();
        lab.Game.Wait(2);
        Assert.InRange(Vector2.Distance(place, load.Position), 0, 0.1f);
    }

    /// <summary>
    /// Runs the steps as a routine on the mixer and advances the game until that routine ends, so
    /// the caller can check the result on its next line.
    /// </summary>
    private void Finish(IEnumerable<Wait> steps)
    {
        var routine = Laboratory.Mixer.Run(steps);
        lab.Game.WaitUntil(() => !routine.IsRunning);
    }
}
