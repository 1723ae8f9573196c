/*
 * Checks the moving carriers: lifts, point-to-point platforms, wheels and turntables, along with
 * their riders and the pins in their way. A test places a carrier with its path or rule set in the
 * callback, starts it, and samples a value while game time passes. Worst yields the largest value
 * seen in that time, so a single bad frame is enough to fail a check. Events holds the names of
 * what was raised, which shows whether a move counted as used.
 */
using Tovrin.Game.Mechanisms.Carriers;

namespace Tovrin.Game.Tests.Mechanisms;

public sealed class CarrierTests : Workshop
{
    /// <summary>
    /// The greatest distance a rider may drift from its place on the carrier.
    /// </summary>
    private const float Slip = 0.03f;

    [Theory]
    [InlineData(0, 4)]
    [InlineData(0, -4)]
    [InlineData(3, 2)]
    public void TheKnightRidesALiftToItsVeryEnd(float x, float y)
    {
        var lift = Place<Elevator>("Lift", 0, 0, it => it.pathPosition = new(x, y));
        var knight = StandKnight(0.3f, 0).Entity;
        lift.ElevatorStart();
        Assert.InRange(Worst(2.5f, () => Vector2.Distance(knight.Position - lift.Entity.Position, new(0.3f, 0))), 0, Slip);
        // Compared without a tolerance: the lift has to end on its target, not merely near it.
        Assert.Equal(new(x, y), lift.Entity.Position);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0.5f)]
    public void APinSendsALiftBack(bool withPassenger, float highest)
    {
        var lift = Place<Elevator>("Lift", 0, 0, it => it.pathPosition = new(0, 4));
        // The pin lies across the shaft at a height of 2.1. An empty lift climbs to about 2 before
        // it meets the pin, but a knight standing on it meets the pin after about 0.5.
        Pin(new(-3, 2.1f), new(2, 2.1f));
        if (withPassenger)
            StandKnight(0, 0);
        Game.Wait(1);
        lift.ElevatorStart();
        Assert.Equal(highest, Worst(3, () => lift.Entity.Position.Y), 0.15f);
        Assert.Equal(Vector2.Zero, lift.Entity.Position);
        // A trip that was sent back still counts as one use.
        Assert.Equal(["used"], Events);
    }

    [Fact]
    public void APlatformCarriesEachRiderAndGivesEachItsOwnParentBack()
    {
        var ferry = Place<EnvirontmentMoveOnPointPlatform>("Ferry", 0, 0, it => it.pointPath = [new(2, 1), new(4, -1)]);
        Entity[] homes = [new("First"), new("Second")];
        Entity[] riders = [Place("Creatures/Knight", -0.6f, 0), Place("Pieces/Weight", 0.5f, 0.5f)];
        // Different parents show that each rider gets its own back, not one shared by both.
        foreach (var (rider, home) in riders.Zip(homes))
            rider.SetParent(home);
        Game.Wait(0.5f);

        Work(ferry);
        Assert.InRange(Worst(4.5f, () => Vector2.Distance(riders[0].Position, ferry.Entity.ToWorld(new(-0.6f, 0)))), 0, Slip);
        // The path ends at (4, -1), so a weight that started at (0.5, 0.5) has to finish at (4.5,
        // -0.5).
        AssertNear(new(4.5f, -0.5f), riders[1].Position, 0.06f);
        Assert.False(ferry.CheckActionBegin());

        // Switching the collider off ends the contact, which is what makes the platform let go of
        // its riders.
        ferry.Get<Collider>()!.Enabled = false;
        Game.Wait(0.1f);
        Assert.Equal(homes, riders.Select(rider => rider.Parent));
    }

    /// <summary>
    /// The numbers are indexes into the points in order of arrival. Moving and teleporting to the
    /// start read the same, because the straight way from (1, 1) to (0, 0) passes no other point.
    /// </summary>
    [Theory]
    [InlineData(PathWalk.ActionOnEnd.OnEndPathMoveBack, "0 1 2 1 0 1")]
    [InlineData(PathWalk.ActionOnEnd.OnEndPathMoveOnStartPoint, "0 1 2 0 1 2")]
    [InlineData(PathWalk.ActionOnEnd.OnEndPathTeleportOnStartPoint, "0 1 2 0 1 2")]
    [InlineData(PathWalk.ActionOnEnd.OnEndPathStopAndDontMove, "0 1 2")]
    public void APlatformFollowsItsEndRule(PathWalk.ActionOnEnd rule, string expected)
    {
        Vector2[] points = [new(0, 0), new(1, 0), new(1, 1)];
        var platform = Place<EnvirontmentMoveOnPointPlatform>("Platform", 0, 0, it =>
            (it.pointPath, it.m_ActionOnEnd) = (points, rule));
        List<int> visits = [];

        // A platform that stops never makes six visits, so this one waits out its time.
        Game.ComesTrue(() =>
        {
            var here = Array.FindIndex(points, point => Vector2.Distance(point, platform.Entity.Position) < 0.02f);
            // Between points the index is -1 and is skipped, and frames spent at the same point
            // count once. On an empty list the default of -1 lets point 0 be recorded first.
            if (here >= 0 && visits.LastOrDefault(-1) != here)
                visits.Add(here);
            return visits.Count == 6;
        }, 10);
        Assert.Equal(expected, string.Join(' ', visits));
    }

    [Fact]
    public void AWheelCarriesWhoeverIsOnItNow()
    {
        var wheel = Place<EnvirontmentRotareOnZPlatform>("Wheel", 0, 0);
        var (knight, plank) = (StandKnight(2, 0).Entity, wheel.clearPlatformTransform[0]);
        Work(wheel);
        // Distance and tilt are added, so both have to stay small in the same frame.
        var slipOrTilt = Worst(1.5f, () => Vector2.Distance(knight.Position, plank.Position) + MathF.Abs(knight.Rotation));
        Assert.InRange(slipOrTilt, 0, Slip);
        AssertNear(new(0, -2), plank.Position);

        Floor(new(5, 0), new(7, 0));
        // The knight now stands on a floor away from the wheel, so the second turn must leave him
        // there.
        knight.Position = new(6, 0);
        Work(wheel);
        Game.Wait(1.5f);
        AssertNear(new(6, 0), knight.Position, Slip);
    }

    [Fact]
    public void APinSendsAWheelBack()
    {
        var wheel = Place<EnvirontmentRotareOnZPlatform>("Wheel", 0, 0);
        Pin(new(5, -1.2f), new(2, -1.2f));
        Work(wheel);
        // The wheel turns clockwise, hence the minus sign. The pin's tip at (2, -1.2) lies about
        // 31 degrees below the axis, so the turn must break off near there.
        Assert.InRange(Worst(2, () => -wheel.Entity.Rotation), 10, 40);
        Assert.Equal(0, wheel.Entity.Rotation);
        Assert.True(wheel.CheckActionBegin());
    }

    [Fact]
    public void ATurntableSwapsItsTwoLoads()
    {
        var table = Place<EnvirontmentRotareOnYPlatform>("Turntable", 0, 0);
        // With no load on it the turntable does not count as used.
        Work(table);
        Assert.Empty(Events);

        var knight = Place("Creatures/Knight", -2, 0);
        table.environtGO = Place("Pieces/Weight", 1, 0.6f);
        Game.Wait(0.5f);
        Work(table);
        Game.Wait(1.5f);
        AssertNear(new(2, 0), knight.Position, 0.12f);
        // The half turn mirrors x from 1 to -1, while the weight settles from 0.6 to 0.5.
        AssertNear(new(-1, 0.5f), table.environtGO.Position, 0.12f);
    }

    [Fact]
    public void AnEndlessWheelRumblesOnAndLooksOutForPinsOnEveryTurn()
    {
        var wheel = Place<EnvirontmentRotareOnZPlatform>("Wheel", 0, 0, it =>
            it.m_PlatformBehavior = EnvirontmentRotareOnZPlatform.PlatformBehavior.OnStartRotateAndNotStopped);
        Game.Wait(2.4f);
        Assert.InRange(Maths.DeltaAngle(-180, wheel.Entity.Rotation), -15, 0);
        Assert.True(wheel.motionEffects!.MoweSound!.IsPlaying);
        // Running frames while the wheel turns must allocate no memory at all.
        Assert.Equal(0, HeadlessEngine.BytesPerRun(20, () => Game.Frames()));

        Pin(new(5, -1.2f), new(2, -1.2f));
        // Measured from the half turn where the wheel is when the pin appears. A wheel that
        // ignored the pin would get up to 180 degrees away.
        Assert.InRange(Worst(3, () => MathF.Abs(Maths.DeltaAngle(-180, wheel.Entity.Rotation))), 10, 40);
    }

    [Fact]
    public void APlatformAndALiftCanStartWithoutATap()
    {
        var platform = Place<EnvirontmentMoveOnPointPlatform>("Ferry", 5, 0, it =>
            (it.pointPath, it.m_StartMovePlatform) =
            ([new(7, 0)], EnvirontmentMoveOnPointPlatform.StartMovePlatform.DistanceTrigger));
        var lift = Place<Elevator>("Lift", 0, 0, it => (it.pathPosition, it.moveByCollision) = (new(0, 2), true));
        StandKnight(0, 0.3f);
        Game.Wait(4);
        AssertNear(new(7, 0), platform.Entity.Position, 0.02f);
        AssertNear(new(0, 2), lift.Entity.Position);
    }
}
