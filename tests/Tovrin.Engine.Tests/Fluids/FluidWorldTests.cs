/*
 * The fluid world is tested here on its own, without a game, by stepping it directly. A test
 * usually builds a Tank of capsule walls, pours liquid into it with Pour, moves time on with Run,
 * and then checks places, speeds and tags. The order matters: the walls come first, since filling
 * takes the world with its obstacles into account, and later changes reach the bar or dam as the
 * last obstacle in the list. The tag travels with each particle and shows whether liquids have
 * mixed.
 */
using Tovrin.Engine.Fluids;

namespace Tovrin.Engine.Tests.Fluids;

public sealed class FluidWorldTests
{
    private const float Dt = 0.02f;
    /// <summary>
    /// This is the full thickness of a wall; the shapes take half of it, so a wall's surface lies
    /// 0.125 from its middle line.
    /// </summary>
    private const float Thin = 0.25f;
    private static readonly FluidMaterial Water = new(1, 0.02f), Lava = new(9, 0.3f), Gas = new(0, 0.05f, -0.4f);

    private readonly FluidWorld world = new();

    // Walls are fixed; a pin that holds a pool is a driven bar.
    [Theory]
    [InlineData(Firmness.Fixed)]
    [InlineData(Firmness.Driven)]
    public void PoolsEitherSideOfAThinBarLieStillAndStayPureForAMinute(Firmness floor)
    {
        Tank(4, floor);
        // The wall in the middle parts the tank: water stays at negative x and lava at positive x,
        // which side checks below by its sign.
        Wall(new(0, 0), new(0, 20));
        var (water, lava) = (Pour(240, Water, new(-2, 1)), Pour(240, Lava, new(2, 1)));

        Run(60);

        foreach (var (pool, side) in new[] { (water, -1), (lava, 1) })
        {
            // Tags must be exactly those of the material, since the slightest blending through the
            // bar would change them.
            Assert.All(Slots(pool), slot => Assert.Equal(pool.Material.Tag, pool.Tag(slot)));
            Assert.All(Slots(pool), slot => Assert.InRange(pool.Velocity(slot).Length(), 0, 0.05f));
            Assert.All(Places(pool), place => Assert.True(place.Y is > 0 and < 1.7f && place.X * side is > 0 and < 4));
        }
        // At least one particle must lie within 0.01 of a surface, so the pools do rest on the
        // walls and do not hover off them.
        Assert.Contains(world.Contacts.ToArray(), contact => MathF.Abs(contact.Distance) < 0.01f);
    }

    [Fact]
    public void PoolsAboveAndBelowAPinStayPureForAMinute()
    {
        const float pin = 1.05f;
        Tank(2);
        Wall(new(-2, pin), new(2, pin), Firmness.Driven);

        // More lava than the room under the pin holds, so that it presses up against it.
        var (lava, water) = (Pour(150, Lava, new(0, 0.5f)), Pour(240, Water, new(0, 1.6f)));
        Run(60);

        foreach (var (pool, below) in new[] { (lava, true), (water, false) })
        {
            Assert.All(Slots(pool), slot => Assert.Equal(pool.Material.Tag, pool.Tag(slot)));
            // The comparison binds tighter than the equality, so this reads as (place.Y < pin) ==
            // below: lava must be under the pin and water not.
            Assert.All(Places(pool), place => Assert.True(place.Y < pin == below));
        }
        // Only the water has to lie still; the lava is packed in under pressure, and only its side
        // and its tag are checked.
        Assert.All(Slots(water), slot => Assert.InRange(water.Velocity(slot).Length(), 0, 0.05f));
    }

    [Fact]
    public void NothingPassesAThinFloorAfterALongFall()
    {
        Tank(1.5f);
        var water = Pour(240, Water, new(0, 19));
        // Makes sure that the fall is a long one: even the lowest particle starts more than 15
        // above the floor's surface.
        Assert.True(Places(water).Min(place => place.Y) > 15 + Thin / 2);
        Run(6, () => Assert.All(Places(water), place => Assert.True(place.Y > 0 && MathF.Abs(place.X) < 1.5f)));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(0, 4)]
    public void NothingPassesABarThatIsSnatchedAlongOrUp(float right, float up)
    {
        Tank(2);
        // The last argument holds half sizes, so the bar spans -7 to 7 and still covers the tank,
        // from -2 to 2, when it has gone 4 to the right.
        var bar = new RoundedBox(new(0, 2), Vector2.UnitX, new(7, Thin / 2));
        world.Obstacles.Add(new(1, bar, Firmness.Driven));
        var water = Pour(240, Water, new(0, 3));
        Run(1);

        for (var time = Dt; time < 4; time += Dt)
        {
            // The whole way of 4 takes a quarter of a second, which is 0.32 a step and more than
            // the bar's thickness of 0.25. After that the factor stays at 1 and the bar stands
            // still.
            var moved = bar with { Center = new Vector2(0, 2) + new Vector2(right, up) * MathF.Min(time / 0.25f, 1) };
            // Arguments are evaluated from left to right, so the obstacle gets the bar's old place
            // first and then its new one, and bar is moved on for the next step. The world needs
            // both to sweep the liquid along.
            world.Obstacles[^1] = new(1, bar, bar = moved, Firmness.Driven);
            world.Step(Dt);
        }
        Assert.All(Places(water), place => Assert.True(place.Y > bar.Center.Y && MathF.Abs(place.X) < 2));
    }

    [Fact]
    public void ABoulderDoesNotPressLiquidThroughTheFloor()
    {
        Tank(1.2f);
        var water = Pour(120, Water, new(0, 1));
        var boulder = new RoundedBox(new(0, 3), Vector2.UnitX, new(0.9f));
        // Adds an entry for the boulder at the end of the list. Without it, the first write to the
        // last place would replace the tank's right wall.
        world.Obstacles.Add(default);
        // The boulder sinks by 0.2 a step from 3 to 1, ten steps in all, and then stays for the
        // rest of the two seconds.
        Run(2, () => world.Obstacles[^1] =
            new(1, boulder, boulder = boulder with { Center = new(0, MathF.Max(boulder.Center.Y - 0.2f, 1)) }, Firmness.Loose));
        Assert.All(Places(water), place => Assert.True(place.Y > 0 && MathF.Abs(place.X) < 1.2f));
    }

    // The viscosity of each particle counts, not that of its material: the game thickens liquids as they react.
    [Theory]
    [InlineData(1, null, true)]
    [InlineData(9, null, false)]
    [InlineData(1, 0.3f, false)]
    [InlineData(9, 0.02f, true)]
    public void WaterRunsOutWhereLavaCreeps(float tag, float? viscosity, bool runs)
    {
        Tank(4);
        // This dam holds the pool between -4 and -2. It is added after the tank, so removing the
        // last obstacle below opens it.
        Wall(new(-2, 0), new(-2, 6));
        var pool = Pour(160, tag == Water.Tag ? Water : Lava, new(-3, 1));
        // Overrides the viscosity particle by particle where a case gives one: liquid tagged as
        // water then creeps at 0.3, and liquid tagged as lava runs at 0.02.
        foreach (var slot in Slots(pool))
            pool.SetViscosity(slot, viscosity ?? pool.Material.Viscosity);
        Run(1);

        world.Obstacles.RemoveAt(world.Obstacles.Count - 1);
        Run(1.5f);
        // The front of the pool tells the two apart: a runny one gets past 2.5 towards the far
        // wall at 4, a thick one no further than 1.5.
        Assert.InRange(Places(pool).Max(place => place.X), runs ? 2.5f : -2, runs ? 4 : 1.5f);
    }

    [Fact]
    public void TouchingLiquidsBlendQuicklyWhileGasRisesUnmixed()
    {
        Tank(2);
        var (lava, gas, water) = (Pour(80, Lava, new(0, 1)), Pour(20, Gas, new(0, 1)), Pour(80, Water, new(0, 1)));
        Run(0.4f);
        // Water at 1 and lava at 9 in equal amounts would even out at 5, so a tag between 3 and 7
        // shows blending well on its way after 0.4 seconds.
        Assert.Contains(Slots(water), slot => water.Tag(slot) is > 3 and < 7);
        Assert.Contains(Slots(lava), slot => lava.Tag(slot) is > 3 and < 7);

        Run(2);
        // The gas must keep its tag of 0 exactly, although it was poured in the midst of both
        // liquids.
        Assert.All(Slots(gas), slot => Assert.True(gas.Tag(slot) == 0 && gas.Position(slot).Y > 4));
    }

    [Fact]
    public void ParticlesPutOnOnePointSpreadCalmly()
    {
        world.Gravity = default;
        // No place is given, so all 140 particles start on the same point, where no direction
        // leads from one to another.
        var water = world.AddSlots(140, Water);
        Revive(water);
        Run(1, () => Assert.All(Slots(water), slot => Assert.InRange(water.Velocity(slot).Length(), 0, 3.1f)));
        Assert.InRange(Places(water).Average(place => place.Length()), 0.6, 1);
    }

    // Right at the edge of their range two drops still draw together, and just beyond it they do not; one above the other,
    // they lie in rows of the grid of their own.
    [Theory]
    [InlineData(0.999f, true)]
    [InlineData(1.001f, false)]
    public void DropsFeelEachOtherUpToTheirRangeAndNoFurther(float ranges, bool drawn)
    {
        world.Gravity = default;
        var water = world.AddSlots(2, Water);
        Revive(water);
        // Without gravity, only the pull of the upper drop can give the lower one a speed. The
        // range is twice the spacing, so the gap is 1.998 or 2.002 spacings.
        var low = 1.9f * world.Spacing;
        water.Place(0, new(0, low));
        water.Place(1, new(0, low + 2 * world.Spacing * ranges));
        world.Step(Dt);
        Assert.Equal(drawn, water.Velocity(0).Y > 0);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void APositionThatIsNoNumberIsRefused(float x)
    {
        Tank(1);
        var water = Pour(40, Water, new(0, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => water.Place(3, new(x, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.AddSlots(1, Water, new(0, x)));

        // A collider that has lost its place is left out instead of poisoning the liquid.
        world.Obstacles.Add(new(1, RoundedBox.Circle(new(x, 0.5f), 0.3f), Firmness.Driven));
        var late = world.AddSlots(10, Water);
        BasinFiller.Fill(world, late, new(0, 2));
        Revive(late);
        Run(0.5f);
        // The sum is finite only if both parts are, so one test covers x and y.
        Assert.All(Places(water).Concat(Places(late)), place => Assert.True(float.IsFinite(place.X + place.Y)));
        Assert.All(Places(water), place => Assert.InRange(place.Y, 0, 2));
    }

    [Fact]
    public void AKilledSlotTakesOverTheLastParticleAndADeadOneCanBeRevived()
    {
        world.Gravity = default;
        var water = world.AddSlots(3, Water);
        Revive(water);
        // The particles stand at x = 0, 1 and 2, so a slot's x tells which particle it holds.
        foreach (var slot in Slots(water))
            water.Place(slot, new(slot, 0));
        water.SetTag(2, 4);
        var kills = new List<Vector2>();
        water.Killed += kills.Add;
        world.Step(Dt);

        water.SetLife(0, 0);
        // Setting a life to 0 reports nothing yet; Killed is raised, with the particle's place, by
        // the next step.
        Assert.Equal((0, 0), (water.Life(0), kills.Count));
        world.Step(Dt);
        Assert.Equal([Vector2.Zero], kills);
        // Slot 0 now holds what was in slot 2, place and tag alike, so the live particles stay
        // together at the front. A slot number kept across a step may therefore mean another
        // particle.
        Assert.Equal((2, 4, 2), (water.Position(0).X, water.Tag(0), water.LiveCount));
        // The freed slot is the last one: it keeps its place but has no life, and its tag is
        // water's 1 again.
        Assert.Equal((2, 1, 0), (water.Position(2).X, water.Tag(2), water.Life(2)));

        water.SetLife(2, 1);
        world.Step(Dt);
        Assert.Equal(3, water.LiveCount);
    }

    [Fact]
    public void TheSameStartGivesTheSameRun()
    {
        static Vector2[] Splash(FluidWorldTests rig)
        {
            rig.Tank(2);
            var water = rig.Pour(120, Water, new(1, 6));
            rig.Run(2);
            return [.. Places(water)];
        }

        // Two separate worlds are compared exactly, without tolerance, so anything that makes a
        // run depend on chance or on timing breaks this.
        Assert.Equal(Splash(new()), Splash(new()));
    }

    private static IEnumerable<int> Slots(ParticleSlots slots) => Enumerable.Range(0, slots.Count);

    /// <summary>
    /// This is lazy and reads the places when it is enumerated; a snapshot needs a copy, as Splash
    /// makes.
    /// </summary>
    private static IEnumerable<Vector2> Places(ParticleSlots slots) => Slots(slots).Select(slots.Position);

    private static void Revive(ParticleSlots slots)
    {
        // Life without end keeps particles from dying of age, even in runs of a minute.
        foreach (var slot in Slots(slots))
            slots.SetLife(slot, float.PositiveInfinity);
    }

    private ParticleSlots Pour(int count, FluidMaterial material, Vector2 source)
    {
        var slots = world.AddSlots(count, material);
        BasinFiller.Fill(world, slots, source);
        Revive(slots);
        return slots;
    }

    private void Wall(Vector2 from, Vector2 to, Firmness firmness = Firmness.Fixed) =>
        world.Obstacles.Add(new(0, RoundedBox.Capsule(from, to, Thin / 2), firmness));

    /// <summary>
    /// The tank is open at the top, and its sides reach up to 40. The floor goes in first and the
    /// right wall last, so whatever a test adds afterwards is the last obstacle.
    /// </summary>
    private void Tank(float halfWidth, Firmness floor = Firmness.Fixed)
    {
        Wall(new(-halfWidth, 0), new(halfWidth, 0), floor);
        Wall(new(-halfWidth, 0), new(-halfWidth, 40));
        Wall(new(halfWidth, 0), new(halfWidth, 40));
    }

    private void Run(float seconds, Action? beforeEachStep = null)
    {
        // Rounding takes up the error of dividing floats, so 0.4 seconds give 20 steps and a
        // minute 3000. The action runs ahead of each step and sees what the previous one left.
        for (var step = 0; step < MathF.Round(seconds / Dt); step++)
        {
            beforeEachStep?.Invoke();
            world.Step(Dt);
        }
    }
}
