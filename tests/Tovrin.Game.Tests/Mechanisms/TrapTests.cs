/*
 * Sets saws, arrow traps, spikes, a shuttle and a rolling shield going and checks their paths and
 * the harm they do. Damage is read as the health a dummy has lost from Sturdy, then compared with
 * a number of hits times the damage of the piece. Those numbers hold for the given waits and
 * distances, so a change to a piece's speed or to a wait changes the expected count.
 */
using Tovrin.Game.Mechanisms.Breakables;
using Tovrin.Game.Mechanisms.Traps;

namespace Tovrin.Game.Tests.Mechanisms;

public sealed class TrapTests : HazardYard
{
    [Fact]
    public void ASawShuttlesUntilItIsRoutedOnAndHurtsOnceForEachPass()
    {
        var victim = Dummy(2);
        // Path points are offsets from the saw's place at (0, 1). The second point is therefore
        // (4, 1), and its distance of 3 leads up to (4, 4), where the last assert expects the saw.
        var saw = Place<EnvironmentSawSimple>("Pieces/PathSaw", 0, 1, own => own.sawPoints =
        [
            new() { pathRotation = -90, pathDistance = 4 },
            new() { pathPoint = new(4, 0), pathDistance = 3 },
        ]);
        var tops = 0;
        saw.sawPoints[1].onB.Add(() => tops++);
        // In this time the saw passes the dummy at x = 2 out and back, two hits in all, without
        // reaching the end of the second stretch.
        Game.Wait(3.3f);
        Assert.Equal((0, 2 * saw.damage), (tops, Sturdy - victim.health));

        saw.SetFinishPastIndex(1);
        Game.WaitUntil(() => tops == 1, 4);
        Assert.Equal(0, Vector2.Distance(saw.Entity.Position, new(4, 4)), 0.1f);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 4)]
    public void ArrowsPassTriggersHurtTheFirstCreatureAndFade(bool reloads, bool repeats, int arrows)
    {
        // Both dummies stand in the line of fire behind a trigger block at 2.5. An arrow has to
        // cross the block and spend itself on the near dummy, so the far one loses nothing.
        var (near, far) = (Dummy(4), Dummy(6));
        Block(2.5f, 1).Get<Collider>()!.IsTrigger = true;
        var trap = Place<EnvironmentArrowTrap>("Pieces/ArrowTrap", 0, 0.8f,
            own => (own.multyUse, own.shootInfinity) = (reloads, repeats));

        // The second call follows at once and adds no arrow. The third, a second later, adds one
        // only if the trap reloads, which makes two; with repeats on, four are shot before the
        // trap is disabled.
        trap.OnTrap();
        trap.OnTrap();
        Game.Wait(1);
        trap.OnTrap();
        Game.Wait(1.1f);
        trap.Enabled = false;
        // Gives the last arrows time to hit and vanish before the world is searched for leftovers.
        Game.Wait(1.5f);

        Assert.Equal((arrows * trap.projectileDamage, 0), (Sturdy - near.health, Sturdy - far.health));
        Assert.Empty(World.FindAll<EnvironmentProjectile>());
    }

    [Fact]
    public void SpikesHurtAgainAndAgainButOnlyWhileTheyAreOut()
    {
        var victim = Dummy(0);
        var spikes = Place<DeathSpikeWithButton>("Pieces/Spikes", 0, 0, own => own.PositionOnStart = false);
        spikes.Spikes.Get<EnvironmentOnTrigerKill>()!.damage = 10;
        Game.Wait(0.7f);
        Assert.Equal(Sturdy, victim.health);

        spikes.ButtonPressed();
        Game.Wait(1);
        spikes.ButtonPressed();
        Game.Wait(2);
        // The loss of 30 is three hits of the damage set to 10 above.
        Assert.Equal(Sturdy - 30, victim.health);
    }

    [Fact]
    public void AShuttleComesBackAndAShieldRollsOnlyOnceItIsTold()
    {
        var (shuttle, shield) = (Place("Pieces/Shuttle", 0, 5), Place<Mover>("Pieces/RollingShield", 0, 0));
        // Passing 1.85 and then falling below 0.15 proves the return trip, and gives the shield
        // the same time to show that it stays put.
        Game.WaitUntil(() => shuttle.Position.X > 1.85f);
        Game.WaitUntil(() => shuttle.Position.X < 0.15f);
        Assert.Equal(0, shield.Entity.Position.X);

        shield.Move();
        Game.Wait(2);
        Assert.Equal(3, shield.Entity.Position.X, 0.05f);
    }

    [Fact]
    public void AHeavyArrowBendsIntoTheFloor()
    {
        var trap = Place<EnvironmentArrowTrap>("Pieces/ArrowTrap", 0, 3);
        trap.OnTrap();
        // The arrow can be fetched and changed only once it exists and is activated, so this wait
        // must come first.
        Game.WaitUntil(() => World.Find<EnvironmentProjectile>() is { activated: true });
        var arrow = World.Find<EnvironmentProjectile>()!;
        arrow.gravityRotationSpeed = 3;
        Game.WaitUntil(() => !arrow.activated, 3);
        Assert.Equal(0, arrow.Entity.Position.Y, 1f);
    }
}
