/*
 * The fluid solver is tested here inside a running game, with liquid, colliders and emitters built
 * from templates. The field initializer puts up a stage with two scenes, a tank and a chute; each
 * test instantiates one, lets the game run on, and then reads the solver's contacts or the
 * emitter's slots. xUnit makes a new instance for each case, so each has a stage of its own, which
 * Dispose takes down.
 */
using Tovrin.Engine.Fluids;

namespace Tovrin.Engine.Tests.Fluids;

public sealed class FluidSolverTests : IDisposable
{
    /// <summary>
    /// The shelf is 3 wide in a tank 2 wide, so it closes the tank from wall to wall until it is
    /// destroyed. The gauge lies on the floor beneath it.
    /// </summary>
    private readonly HeadlessEngine game = TestStage.Empty(("Water.fluid.yaml", "{ tag: 1, viscosity: 0.02 }"), ("Tank.yaml", """
        children:
          - { name: Walls, EdgeCollider: { points: [[-1, 6], [-1, 0], [1, 0], [1, 6]] } }
          - { name: Shelf, at: [0, 2], Body: { type: Kinematic }, BoxCollider: { size: [3, 0.25] } }
          - { name: Gauge, at: [0, 0.3], CircleCollider: { radius: 0.3, isTrigger: true } }
          - name: Solver
            FluidSolver: {}
            children:
              - { name: Water, at: [0, 3], FluidEmitter: { blueprint: Water 60 } }
        """), ("Chute.yaml", """
        children:
          - { name: Walls, EdgeCollider: { points: [[-1, 12], [-1, 0], [1, 0], [1, 12]] } }
          - { name: Bar, at: [0, 2], Body: { type: Kinematic } }
          - name: Solver
            FluidSolver: {}
            children:
              - { name: Water, at: [0, 3], FluidEmitter: { blueprint: Water 240 } }
        """));

    public void Dispose() => game.Dispose();

    [Fact]
    public void LiquidRestsOnAColliderUntilItGoesAndThenFillsATrigger()
    {
        var tank = Resources.Load<Template>("Tank").Instantiate();
        var solver = World.Find<FluidSolver>()!;
        // Contacts are read afresh at each call; duplicates are dropped and names sorted, so the
        // order of contacts does not matter.
        string[] Touched() =>
            [.. solver.Contacts.ToArray().Select(contact => solver.ColliderOf(contact)!.Entity.Name).Distinct().Order()];

        game.Wait(1);
        Assert.Equal(60, solver.Emitters[0].Slots.LiveCount);
        Assert.Equal(["Shelf", "Walls"], Touched());
        Assert.True(solver.IsWalledOff(new(0, 1), new(0, 3)));

        tank.Find("Shelf")!.Destroy();
        game.Wait(3);
        Assert.Equal(["Gauge", "Walls"], Touched());
        // A trigger reports contacts without holding the liquid out, so some particle must lie
        // more than 0.2 inside the gauge, whose radius is 0.3.
        Assert.Contains(solver.Contacts.ToArray(), contact => contact.Distance < -0.2f);
    }

    [Fact]
    public void AnEmitterThatIsHeldBackWaitsAtItsPlaceAndThenPoursAtOnce()
    {
        Resources.Load<Template>("Tank").Instantiate();
        var emitter = World.Find<FluidEmitter>()!;
        var slots = emitter.Slots;
        emitter.Speed = 0;
        game.Wait(0.5f);
        Assert.Equal(0, slots.LiveCount);
        // Slots that have not been poured yet have no life and sit at the emitter.
        Assert.All(Enumerable.Range(0, slots.Count), slot =>
            Assert.Equal((emitter.Entity.Position, 0), (slots.Position(slot), slots.Life(slot))));

        emitter.Speed = 1;
        game.Frames();
        Assert.Equal(60, slots.LiveCount);
    }

    [Theory]
    [InlineData(false, 4, 0)]
    [InlineData(true, 4, 0)]
    [InlineData(false, 0, 4)]
    [InlineData(true, 0, 4)]
    public void NothingPassesABarThatIsSnatchedAwayByItsTransform(bool rounded, float right, float up)
    {
        var bar = Resources.Load<Template>("Chute").Instantiate().Find("Bar")!;
        // At 11 wide the bar reaches from -5.5 to 5.5, so even 4 to the right its left end is at
        // -1.5, still beyond the chute's wall at -1.
        var size = new Vector2(11, 0.25f);
        bar.Add<Collider>(rounded ? new CapsuleCollider { Size = size } : new BoxCollider { Size = size });
        var water = World.Find<FluidEmitter>()!.Slots;
        game.Wait(1);

        for (var frame = 1; frame <= 15; frame++)
        {
            // Each frame moves the bar by 4/15, about 0.27, which is more than its thickness of
            // 0.25: a particle just above it can be beneath it a frame later unless the way
            // between is taken into account.
            bar.Position = new Vector2(0, 2) + new Vector2(right, up) * frame / 15;
            game.Frames();
        }
        game.Wait(2);
        Assert.Equal(240, water.LiveCount);
        // Slots are checked against where the bar ended, so liquid has to be carried up with it
        // and must not be left below.
        Assert.All(Enumerable.Range(0, water.Count), slot => Assert.True(water.Position(slot).Y > bar.Position.Y));
    }
}
