using Tovrin.Engine.Particles;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Liquids.Dragons;
using Tovrin.Game.Liquids.Fire;
using Tovrin.Game.Mechanisms.Breakables;
using Tovrin.Game.Tests.Mechanisms;

namespace Tovrin.Game.Tests.Liquids;

public sealed class FireTests : HazardYard
{
    [Fact]
    public void ABarrelIsSafeOnRopeAndItsBlastKillsThoseWithinReachWhoCameLater()
    {
        var coil = Place("Pieces/Coil", 0, 0);
        var barrel = Place("Pieces/Barrel", 0, 0.75f);
        var (near, far) = (Dummy(1.7f), Dummy(-2.2f));
        near.resistTypes = [Health.DamageType.HOT];
        Game.Wait(1);
        Assert.False(barrel.IsDestroyed);

        coil.Destroy();
        Game.Wait(1);
        Assert.Equal((true, true, false), (barrel.IsDestroyed, near.creature!.IsDead, far.creature!.IsDead));
    }

    [Fact]
    public void ABlastWithoutAContactThrowsBurningPiecesAwayFromItselfAndBreaksOnlyOnce()
    {
        var crate = Place<Destructable>("Pieces/Crate", 1.5f, 5);
        crate.removableParts[0].Get<Destructable>()!.Remove();
        var breaks = 0;
        crate.onDestroy.Add(() => breaks++);

        Place<FirePit>("Pieces/FirePit", 0, 5).Explode(null);
        crate.Explode(null, default);

        Assert.Equal(1, breaks);
        Assert.All(crate.removableParts, part => Assert.True(part.Velocity.X > 3));
        Assert.NotNull(World.Find("Cinder"));
    }

    [Fact]
    public void ABlastThrowsFarBodiesHarderThanNearOnes()
    {
        Body Ball(float x) => new Entity("Ball") { Position = new(x, 5) }
            .Add(new CircleCollider { Radius = 0.2f }).Entity.Add<Body>();
        var (near, far) = (Ball(1), Ball(25));
        Place<FirePit>("Pieces/FirePit", 0, 5).Explode(null);
        Game.Frames(2);
        Assert.True(far.Velocity.X > near.Velocity.Length(), $"{far.Velocity} against {near.Velocity}");
    }

    [Fact]
    public void AFloorGivesWayUnderALoadAndItsPiecesCrumble()
    {
        var floor = Place<Destructable>("Pieces/CrackedWall", 0, 2, own => (own.Entity.Rotation, own.life) = (90, 0.5f));
        Place("Pieces/Chest", 0, 2.31f);
        Game.Wait(0.4f);
        Assert.True(floor.Entity.IsActive);

        Game.Wait(0.4f);
        Assert.False(floor.Entity.IsActive);
        Game.WaitUntil(() => World.Find<Destructable>() == null);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(0)]
    public void AnOilBlastWaitsToBeShownAndThenBurnsWhatItsFlamesTouched(int flames)
    {
        var (near, far) = (Dummy(0.5f, 100), Dummy(6, 100));
        var blast = Place("Pieces/OilBlast", 0, 0.3f);
        (blast.Get<ParticleEffect>()!.Rate, blast.Get<ParticleEffect>()!.Burst) = (flames, flames);
        Game.Wait(1);
        blast.SetActive(true);
        Game.Wait(0.65f);
        Assert.False(near.IsDead());

        Game.Wait(0.3f);
        Assert.Equal((flames > 0, false), (near.IsDead(), far.IsDead()));
        Assert.Equal(3, World.Find("Explode")!.Children.Count(boom => boom.IsActive));
    }

    [Fact]
    public void AWoodpileBurnsOnlyOnceItIsLit()
    {
        var (victim, pile) = (Dummy(0), Place<FireCollider>("Pieces/Woodpile", 0, 0));
        Game.Wait(1);
        Assert.Equal(Sturdy, victim.health);

        pile.StartParticleFire();
        Game.Wait(1);
        Assert.True(victim.health < Sturdy);
    }

    [Fact]
    public void ADragonsFireStopsAtABlockerOnEveryBranchAndKeepsTheGroundThatItHasWon()
    {
        var (before, behind) = (Dummy(3.1f), Dummy(9));
        var blocker = Block(3.5f, 1.5f, "Buttons");
        var breath = Place<DragonFireLayout>("Pieces/Dragon", 0, 0, layout => layout.ways =
            [[new(6, 1.3f), new(6, 5)], [new(6, 1.3f), new(9, 1)]]).Get<DragonFireController>()!;
        Game.Wait(breath.timeToBurn + 3);
        Assert.True(before.health < Sturdy);
        Assert.All(breath.sortedList, point => Assert.True(point.Entity.Position.X < 3.5f));

        blocker.SetActive(false);
        Game.Wait(0.1f);
        blocker.SetActive(true);
        Game.Wait(breath.timeToBurn);
        Assert.True(behind.health < Sturdy);
        Assert.Equal(breath.sortedList.OrderBy(point => point.weight), breath.sortedList);
    }
}
