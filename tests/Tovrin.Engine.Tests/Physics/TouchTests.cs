/*
 * Checks which entities hear of contacts and triggers, and in what order. Each test hangs a
 * Listener on the entities concerned, lets the game run, and compares the words that the Listener
 * noted. Only beginnings and ends go into that list; a lasting contact just updates Last and
 * LastStep.
 */
namespace Tovrin.Engine.Tests.Physics;

public class TouchTests : PhysicsScene
{
    [Fact]
    public void AContactReachesBothSidesAndTheBodyOfAChildCollider()
    {
        var floor = Floor().Entity.Add<Listener>();
        var body = new Entity("Crate") { Position = new(0, 2) }.Add<Body>();
        var box = Place(new BoxCollider(), 0, 2, parent: body.Entity);
        var (crate, part) = (body.Entity.Add<Listener>(), box.Entity.Add<Listener>());
        Game.Wait(3);

        Assert.All([floor, crate, part], listener => Assert.Equal(["begin"], listener.Heard));
        // The crate's underside falls from 1.5 to 0, and with 9.81 for gravity it lands at the
        // root of 2 * 9.81 * 1.5, about 5.4.
        Assert.Equal(5.4f, crate.First.RelativeVelocity.Y, 0.3f);
        Assert.Equal(1, crate.Last.Normal.Y, 0.01f);
        Assert.Equal(-1, floor.Last.Normal.Y, 0.01f);
        Assert.Equal(2, crate.Last.Points.Length);
        Assert.True(body.IsAsleep);
        // A resting contact is still reported in the latest step, although the body sleeps.
        Assert.Equal(Time.StepCount, crate.LastStep);

        body.Entity.Destroy();
        Game.Wait(0.1f);
        Assert.Equal(["begin", "end"], floor.Heard);
    }

    [Fact]
    public void ABounceInsideOneStepIsReportedAndItsListenerMayChangeTheWorld()
    {
        var floor = Floor();
        var ball = Ball(0, 2);
        ball.Bounciness = 1;
        // The floor is destroyed inside the callback itself, while the contact is being reported.
        var listener = ball.Entity.Add(new Listener { OnBegin = floor.Entity.DestroyNow });
        Game.Wait(3);
        Assert.Equal(["begin", "end"], listener.Heard);
    }

    [Fact]
    public void AKinematicTriggerMeetsAStaticColliderByMovingOrByBeingEnabled()
    {
        var wall = Place(new BoxCollider(), 3, 0).Entity.Add<Listener>();
        var tip = Place(new CapsuleCollider { Size = new(2, 0.3f), IsTrigger = true }, 0, 0, BodyType.Kinematic);
        var pin = tip.Entity.Add<Listener>();
        // The tip reaches 1 to either side and the wall begins at 2.5, so the first change touches
        // nothing. At x = 2 the tip reaches 3 and enters; switching the collider off and on gives
        // the exit and the second enter.
        Action[] changes =
            [() => { }, () => tip.Entity.Position = new(2, 0), () => tip.Enabled = false, () => tip.Enabled = true];
        foreach (var change in changes)
        {
            change();
            Game.Wait(0.1f);
        }
        Assert.All([wall, pin], listener => Assert.Equal(["enter", "exit", "enter"], listener.Heard));
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];
        public Action? OnBegin { get; init; }
        public Contact First { get; private set; }
        public Contact Last { get; private set; }
        public long LastStep { get; private set; }

        protected override void OnContactBegin(Contact contact)
        {
            // The contact and the word are noted before OnBegin runs, so that an end caused by it
            // comes after the beginning.
            First = contact;
            Heard.Add("begin");
            OnBegin?.Invoke();
        }

        protected override void OnContactStay(Contact contact) => (Last, LastStep) = (contact, Time.StepCount);

        protected override void OnContactEnd(Contact contact) => Heard.Add("end");

        protected override void OnTriggerEnter(Collider other) => Heard.Add("enter");

        protected override void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
