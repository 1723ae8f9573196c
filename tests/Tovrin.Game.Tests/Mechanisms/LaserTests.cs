/*
 * Checks lasers and what their beams reach: ropes, creatures, pins, chests, prisms, portals and
 * mirrors. Aimed places and turns a laser, and Init then starts its beam, so a test can let the
 * scene settle or check it unlit beforehand. Results are read from the things that were hit, from
 * reported conditions, or from the beam pieces found by name.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Mechanisms.Breakables;
using Tovrin.Game.Mechanisms.Carriers;
using Tovrin.Game.Mechanisms.Lasers;
using Tovrin.Game.Mechanisms.Pins;
using Tovrin.Game.Mechanisms.Ropes;
using Tovrin.Game.Mechanisms.Switches;

namespace Tovrin.Game.Tests.Mechanisms;

public sealed class LaserTests : HazardYard
{
    /// <summary>
    /// An unrotated beam points up, so -90 degrees turns it along positive x.
    /// </summary>
    private const float Right = -90;

    [Theory]
    [InlineData(true, -45, 0, false)]
    [InlineData(false, 0, 7, false)]
    [InlineData(true, 0, 1, true)]
    public void ATapTurnsItOneStepAndNoMoreThanTwiceASecond(bool left, float from, int step, bool blocked)
    {
        new Entity("Camera").Add<Camera>();
        var laser = Aimed("Pieces/Laser", 0, 3, from);
        laser.LeftRotateOnclick = left;
        laser.blocked = blocked;
        laser.Init();
        var (touches, uses) = (0, 0);
        Laser.OnLaserTouch.Add(() => touches++);
        InteractableObject.ObjectUsed.Add(_ => uses++);
        Game.Wait(0.6f);

        Game.Tap(Camera.Main!.WorldToScreen(new(0, 3)));
        Game.Tap(Camera.Main.WorldToScreen(new(0.7f, 3)));
        Game.Wait(2);

        // Both taps count as touches, but the second comes too soon to turn the laser again. Steps
        // wrap within a full turn: one step right from 0 gives 7, which is 315 degrees. A blocked
        // laser still turns, yet reports no use.
        Assert.Equal((step, 2, blocked ? 0 : 1), (laser.CurrentAgle, touches, uses));
        Assert.Equal(0, Maths.DeltaAngle(laser.Entity.Rotation, 45 * step), 0.2f);
    }

    [Fact]
    public void ARopeThatTheBeamCutsFreesTheLockThatAPinHeld()
    {
        var inputLock = new Entity("Lock").Add<ActionsController>();
        Phases.Init();
        var weight = Place("Pieces/Weight", 3, 2);
        var rope = Place<Chain>("Pieces/Rope", 3, 5, chain => chain.B = weight);
        Game.Wait(0.5f);
        // The lock is taken before the laser is there, so it is the cut that has to free it.
        Assert.True(inputLock.Lock());

        Aimed("Pieces/Laser", 0, 4, Right).Init();
        Game.Wait(0.5f);
        Assert.Equal((true, false), (rope.IsCut, inputLock.IsBusy()));
    }

    [Fact]
    public void AnEverTurningLaserSweepsByItself()
    {
        var laser = Place<Laser>("Pieces/FixedLaser", 0, 3, own => own.Type = Laser.LaserType.LaserAlwaysRotated);
        laser.Init();
        Game.Wait(5);
        Assert.Equal(48, laser.Entity.Rotation, 0.5f);
    }

    [Fact]
    public void ItBurnsOnceAFrameHoweverOftenItIsSetUpAndStopsWithTheLevel()
    {
        var (victim, laser) = (Dummy(3), Aimed("Pieces/Laser", 0, 0.8f, Right));
        laser.Init();
        laser.Init();
        var before = victim.health;
        Game.Frames(4);
        EventsController.OnGameOver.Raise(WinLooseCondition.Condition.PLAYER_DIE, EGameEvent.Loose);
        Game.Frames(4);

        // Four frames cost 100, or 25 a frame. A laser registered twice would take 200, and so
        // would one that went on burning after the game over.
        Assert.Equal(100, before - victim.health);
        Assert.Single(LaserManager.Lasers);
    }

    [Fact]
    public void OnlyAPinOfAllOnTheDefaultLayerShieldsTheChest()
    {
        // This block stands in the beam's way but on the Default layer, so the beam passes it and
        // only the pin at x = 3 protects the chest.
        Block(1.5f, 1.5f, "Default");
        var pin = Place<PinLayout>("Pieces/FirePin", 0, 0, layout => (layout.from, layout.to) = (new(3, 3), new(3, 0.1f)));
        Place("Pieces/Chest", 5, 0);
        Aimed("Pieces/Laser", 0, 0.6f, Right).Init();
        Game.Wait(0.2f);
        Assert.Empty(Reported);

        pin.Entity.Destroy();
        Game.Wait(0.2f);
        Assert.Contains(WinLooseCondition.Condition.GOLD_MELTED, Reported);
    }

    [Fact]
    public void APrismIsLitThroughAPortalForAsLongAsTheBeamReachesIt()
    {
        Place("Pieces/Portal", 0, 0, portal =>
        {
            (portal.Find("In")!.Position, portal.Find("In")!.Rotation) = (new(3, 5), 90);
            (portal.Find("Out")!.Position, portal.Find("Out")!.Rotation) = (new(-6, 8), 180);
        });
        // The beam runs right from (0, 5) into the entrance at (3, 5), leaves the exit at (-6, 8)
        // downwards and meets the prism at (-6, 3).
        var prism = Aimed("Pieces/Prism", -6, 3, 90);
        prism.Init();
        Game.Frames(2);
        Assert.False(prism.Powered);

        Aimed("Pieces/Laser", 0, 5, Right).Init();
        Game.Frames(2);
        Assert.True(prism.Powered);

        // Here the block keeps its usual layer, so it stops the beam before the portal and the
        // prism goes dark.
        Block(1.5f, 5);
        Game.Frames(2);
        Assert.False(prism.Powered);
    }

    [Fact]
    public void ThroughAMirrorItDropsABarrelThatBreaksACrateAndPressesAPlate()
    {
        var crate = Place<Destructable>("Pieces/Crate", 4, 0.55f);
        var plate = Place<PressablePlate>("Pieces/Plate", 4.5f, 0);
        var barrel = Place("Pieces/Barrel", 4, 3);
        var lift = Place<Elevator>("Pieces/Lift", -8, 1, own => own.pathPosition = new(0, 4));
        plate.activateEvent.Add(lift.ElevatorStart);
        Place<Chain>("Pieces/IronChain", 4, 7, chain => chain.B = barrel);
        // The beam goes up to the mirror at (0, 5) and then right, where it cuts the chain at x =
        // 4. The barrel falls on the crate and the plate, and the plate starts the lift. Init
        // waits until the plate is known to be unpressed.
        Aimed("Pieces/Laser", 0, 1, 0);
        Place("Pieces/Mirror", 0, 5, mirror => mirror.Rotation = 45);
        Game.Wait(1);
        Assert.False(plate.isPressed);

        World.Find<Laser>()!.Init();
        Game.Wait(2);

        Assert.Equal((true, false, true), (barrel.IsDestroyed, crate.Entity.IsActive, plate.isPressed));
        Game.Wait(1.5f);
        // The path is relative to where the lift was placed: 1 + 4 = 5.
        Assert.Equal(5, lift.Entity.Position.Y, 0.05f);
    }

    [Fact]
    public void BetweenTwoMirrorsTheBeamIsReflectedSixTimesAndItsSeventhPieceStaysParked()
    {
        foreach (var y in new[] { 3f, 5f })
            Place("Pieces/Mirror", 0, y, mirror => mirror.Scale = new(20, 1));
        Aimed("Pieces/Laser", -9, 4, -45).Init();
        Game.Frames(2);

        var pieces = Enumerable.Range(0, 7).Select(n => World.Find($"Laser_MirroredLaser{n}")!.Position).ToList();
        // Aimed up and to the right from (-9, 4), the beam meets a mirror near x = -8 and then
        // every 2 units up to x = 2. Each of these six pieces therefore starts close to y = 3 or y
        // = 5.
        Assert.All(pieces[..6], start => Assert.InRange(MathF.Abs(start.Y - 4), 0.8f, 1.2f));
        Assert.True(pieces[6].X > 50, $"the seventh piece starts at {pieces[6]}");
    }

    private static Laser Aimed(string piece, float x, float y, float degrees) =>
        Place<Laser>(piece, x, y, laser => laser.Entity.Rotation = degrees);
}
