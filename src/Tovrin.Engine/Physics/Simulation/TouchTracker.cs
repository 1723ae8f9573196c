namespace Tovrin.Engine.Physics;

/// <summary>Gathers a step's contacts and overlaps and reports them once it is over, in the order in which they began.</summary>
internal sealed class TouchTracker
{
    // Enough touches for a busy level, made before it starts: a reaction's rocks and flames touch dozens of things at once.
    private const int TouchRoom = 256;

    private readonly Dictionary<(int, int, bool), Touch> byPair = new(TouchRoom);
    private readonly List<Touch> touches = new(TouchRoom);
    private readonly Stack<Touch> spare = new(Enumerable.Range(0, TouchRoom).Select(_ => new Touch()));
    private readonly List<(Collider Collider, Bounds Bounds)> movers = new(TouchRoom);
    private readonly List<(Collider Collider, Bounds Bounds)> everyone = new(TouchRoom);
    private long substep;

    /// <summary>Runs after each substep, so that a bounce which is over within one step is reported too.</summary>
    public void GatherContacts(NativeWorld world)
    {
        substep++;
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled)
                continue;
            var other = (Collider)contact.FixtureB.Tag;
            var touch = See((Collider)contact.FixtureA.Tag, other, isOverlap: false);
            contact.GetWorldManifold(out var normal, out var points);
            for (var i = 0; i < contact.Manifold.PointCount; i++)
                touch.Add(new ContactPoint(points[i].ToVector(), normal.ToVector() * (touch.First == other ? 1 : -1)), substep);
        }
    }

    /// <summary>Triggers are tested here, since the library would report only those that meet a dynamic body.</summary>
    public void GatherOverlaps(List<Collider> colliders)
    {
        movers.Clear();
        everyone.Clear();
        foreach (var collider in colliders)
        {
            everyone.Add((collider, collider.Bounds));
            if (CanMove(collider))
                movers.Add(everyone[^1]);
        }

        foreach (var (trigger, reach) in everyone)
        {
            if (!trigger.IsTrigger)
                continue;
            foreach (var (other, bounds) in CanMove(trigger) ? everyone : movers)
            {
                if (reach.Overlaps(bounds) && trigger.Body != other.Body && trigger.Meets(other) && trigger.Overlaps(other))
                    See(trigger, other, isOverlap: true);
            }
        }
    }

    public void Report()
    {
        foreach (var touch in touches)
        {
            if (touch.SeenInStep == Time.StepCount)
                continue;
            byPair.Remove((touch.First.Id, touch.Second.Id, touch.IsOverlap));
            spare.Push(touch);
            touch.End();
        }
        touches.RemoveAll(static touch => touch.SeenInStep != Time.StepCount);
        foreach (var touch in touches)
            touch.ReportPresence();
    }

    private static bool CanMove(Collider collider) => collider.Body is { Type: not BodyType.Static };

    private Touch See(Collider first, Collider second, bool isOverlap)
    {
        if (first.Id > second.Id)
            (first, second) = (second, first);
        if (!byPair.TryGetValue((first.Id, second.Id, isOverlap), out var touch))
        {
            touch = spare.Count > 0 ? spare.Pop() : new Touch();
            touch.Reset(first, second, isOverlap);
            byPair.Add((first.Id, second.Id, isOverlap), touch);
            touches.Add(touch);
        }
        touch.SeenInStep = Time.StepCount;
        return touch;
    }
}
