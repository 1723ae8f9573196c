
/*
 * Checks bodies under hinges, heaps, sleep, pooling, direct moves and changes of scale, parent or
 * type. Tests build their props with the helpers of PhysicsScene, let time pass through Game or
 * through single frames of one step, and then look at where the bodies ended up. Several first let
 * bodies fall asleep and then take their support away, since a sleeping body has to be woken by
 * the change. Two others count allocated bytes, and must warm up before they measure.
 */
namespace Tovrin.Engine.Tests.Physics;

public class BodyTests : PhysicsScene
{
    [Theory]
    [InlineData(false, "hinge off")]
    [InlineData(true, "hinge off")]
    [InlineData(false, "link off")]
    [InlineData(false, "link gone")]
    public void AChainHoldsTenLinksOfWeightUntilItIsCut(bool bareLinks, string cut)
    {
        const float pitch = 0.3f;
        List<Hinge> hinges = [];
        Body? above = null;
        for (var i = 0; i <= 15; i++)
        {
            var link = new BoxCollider { Size = new(0.12f, pitch), IsTrigger = bareLinks };
            Place(link, 0, -i * pitch, BodyType.Dynamic);
            // The hinge sits at the top of each link and ties it to the one above. The first has
            // no body to connect to, so it hangs from the world.
            hinges.Add(link.Entity.Add(new Hinge { ConnectedBody = above, Anchor = new(0, pitch / 2) }));
            above = link.Body;
        }
        (above!.Mass, above.Velocity) = (10, new Vector2(3, 0));

        var longest = 0f;
        // The condition can never be true, as a length is not below zero; it only samples the
        // distance for the full 10 s. Fifteen pitches of 0.3 make 4.5, and the chain may stretch
        // by 1 %.
        Game.ComesTrue(() => (longest = MathF.Max(longest, above.Entity.Position.Length())) < 0, 10);
        Assert.InRange(longest, 15 * pitch * 0.99f, 15 * pitch * 1.01f);

        // This is link 6, so every cut parts the chain just above or at that link, and the heavy
        // end must fall freely.
        var held = hinges[7].ConnectedBody!;
        switch (cut)
        {
            case "hinge off": hinges[7].Enabled = false; break;
            case "link off": held.Enabled = false; break;
            case "link gone": held.Entity.Destroy(); break;
        }
        Game.Wait(2);
        Assert.True(above.Entity.Position.Y < -15);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(BodyType.Kinematic)]
    public void AHeapComesToRestAndFallsWhenItsSupportIsMovedAway(BodyType? supportType)
    {
        var support = Floor(supportType);
        var coins = Heap();
        Game.WaitUntil(() => coins.All(coin => coin.IsAsleep), 15);
        Assert.All(coins, coin => Assert.True(coin.Entity.Position.Y > 0.18f));

        // The slab is 20 wide, so a shift of 30 clears the heap entirely. The side walls stay
        // where they are.
        support.Entity.Position += new Vector2(30, 0);
        Game.Wait(2);
        Assert.All(coins, coin => Assert.True(coin.Entity.Position.Y < -1));
    }

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        List<Vector2> Run()
        {
            // A new game starts the random sequence again, and Heap draws from it. The positions
            // are then compared without tolerance.
            Game = TestStage.Empty();
            Floor();
            var coins = Heap();
            Game.Wait(3);
            return coins.ConvertAll(coin => coin.Entity.Position);
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void AStepAllocatesNothing()
    {
        Floor();
        // Coins that slept would leave the steps with little to do, and the measurement would
        // prove nothing.
        Heap().ForEach(coin => coin.CanSleep = false);
        Place(new BoxCollider { Size = new(2, 2), IsTrigger = true }, 0, 1);
        Game.Wait(10);
        Assert.Equal(0, HeadlessEngine.BytesPerRun(200, () => GameLoop.RunFrame(Time.Step)));
    }

    [Fact]
    public void APoolComesAndGoesWithoutAllocating()
    {
        var pool = Enumerable.Range(0, 40).Select(i =>
        {
            var rock = Place(new CapsuleCollider { Size = new(0.4f, 0.9f) }, i * 2, 0, BodyType.Dynamic);
            // The shapes are prepared while the rock is still active, before it goes into the
            // pool.
            rock.Body!.PrepareShapes();
            rock.Entity.SetActive(false);
            return rock.Entity;
        }).ToList();
        void Cycle()
        {
            foreach (var rock in pool)
                rock.SetActive(true);
            GameLoop.RunFrame(Time.Step);
            foreach (var rock in pool)
                rock.SetActive(false);
            GameLoop.RunFrame(Time.Step);
        }

        // The library's own trees and lists grow on the first time out.
        Cycle();
        Assert.Equal(0, HeadlessEngine.BytesPerRun(10, Cycle));
    }

    [Fact]
    public void APooledBodyComesBackAsIfItWereNew()
    {
        var floor = Floor();
        var rock = Place(new CapsuleCollider { Size = new(0.6f, 1.4f) }, 0, 3, BodyType.Dynamic);
        List<Vector2> Fall(bool remade)
        {
            rock.Entity.SetActive(false);
            // Ignoring and then heeding the floor again must leave no trace on the next fall.
            rock.Ignore(floor);
            rock.Ignore(floor, false);
            // The friction ends at 0.4 but passes through another value, so that it really
            // changes.
            if (remade)
                (rock.Friction, rock.Friction) = (0.5f, 0.4f);
            (rock.Entity.Position, rock.Entity.Rotation) = (new(0, 3), 20);
            (rock.Body!.Velocity, rock.Body.AngularVelocity) = (new(1, 0), 90);
            rock.Entity.SetActive(true);
            return [.. Enumerable.Range(0, 60).Select(_ =>
            {
                GameLoop.RunFrame(Time.Step);
                return rock.Entity.Position;
            })];
        }

        // This run is thrown away, so that both runs compared below start from a body that has
        // already been in use.
        Fall(remade: false);
        Assert.Equal(Fall(remade: true), Fall(remade: false));
        Assert.InRange(rock.Entity.Position.Y, 0.2f, 1);
    }

    [Theory]
    [InlineData("layers")]
    [InlineData("layer")]
    [InlineData("pair")]
    [InlineData("trigger")]
    [InlineData("body off")]
    [InlineData("destroyed")]
    public void ASleepingBodyFallsWhenItsFloorStopsHoldingIt(string how)
    {
        var (floor, ball) = (Floor(BodyType.Kinematic), Ball(0, 1));
        ball.Entity.Layer = 3;
        // The ball must be asleep first; an awake one would fall without having to be woken.
        Game.WaitUntil(() => ball.Body!.IsAsleep);
        switch (how)
        {
            case "layers": PhysicsWorld.IgnoreLayers(0, 3); break;
            case "layer": floor.Entity.Layer = Layers.Named("Buttons"); break;
            case "pair": floor.Ignore(ball); break;
            case "trigger": floor.IsTrigger = true; break;
            case "body off": floor.Body!.Enabled = false; break;
            case "destroyed": floor.Entity.Destroy(); break;
        }
        Game.Wait(1);
        Assert.True(ball.Entity.Position.Y < -3);
    }

    [Fact]
    public void APositionMoveCollidesAndLeavesNoVelocity()
    {
        Place(new BoxCollider(), 2, 0);
        var body = Place(new CapsuleCollider { Size = new(1, 2) }, 0, 0, BodyType.Dynamic).Body!;
        (body.FreezeRotation, body.GravityScale) = (true, 0);
        for (var i = 0; i < 50; i++)
        {
            body.MoveTo(body.Entity.Position + new Vector2(0.1f, 0));
            GameLoop.RunFrame(Time.Step);
        }
        // The box's near face is at 2 - 0.5 = 1.5 and the capsule is 0.5 wide on each side, so it
        // stops at 1 although the moves add up to 5.
        Assert.Equal(1, body.Entity.Position.X, 0.02f);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void CollidersFollowScaleAndBodiesSurviveNewParentsAndTypes()
    {
        Vector2[] outline = [new(-2, 2), new(-2, -1), new(2, -1), new(2, 2), new(1, 0), new(-1, 0)];
        var cup = Place(new PolygonCollider { Points = outline }, 0, 0);
        // A negative scale mirrors the outline and so reverses the winding of its points.
        cup.Entity.Scale = new Vector2(-2, 1);
        var ball = Ball(0, 3);
        ball.Entity.Scale = new Vector2(2);
        ball.Body!.Type = BodyType.Kinematic;
        Game.Wait(1);
        Assert.Equal(3, ball.Entity.Position.Y);

        ball.Entity.SetParent(new Entity("Holder") { Position = new(5, 5), Rotation = 30 }, keepWorldPose: true);
        ball.Body.Type = BodyType.Dynamic;
        Game.Wait(2);
        // At scale 2 the ball's radius is 1, so it rests at height 1 on the cup's inner floor at
        // 0, wherever its new parent stands.
        Assert.Equal(0, Vector2.Distance(new(0, 1), ball.Entity.Position), 0.02f);
    }

    private static List<Body> Heap()
    {
        Place(new EdgeCollider { Points = [new(-1.5f, 0), new(-1.5f, 8)], Radius = 0.25f }, 0, 0);
        Place(new EdgeCollider { Points = [new(1.5f, 0), new(1.5f, 8)] }, 0, 0);
        // Twelve rows of five, from the integer division i / 5. The jitter comes from Chance, so
        // the heap depends on the seed. No floor is made here; the caller places one.
        List<Body> coins = [.. Enumerable.Range(0, 60)
            .Select(i => Ball(i % 5 * 0.45f - 0.8f + Chance.Range(-0.1f, 0.1f), 0.3f + i / 5 * 0.45f, 0.2f).Body!)];
        coins.ForEach(coin => coin.AngularDrag = 2);
        return coins;
    }
}
