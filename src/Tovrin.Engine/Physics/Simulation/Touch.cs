namespace Tovrin.Engine.Physics;

/// <summary>Two colliders that touch or overlap, for as long as they do.</summary>
internal sealed class Touch
{
    private readonly ContactPoint[] points = new ContactPoint[Contact.MostPoints];
    private int pointCount;
    private long substep;
    private bool hasBegun;

    public Collider First { get; private set; } = null!;
    public Collider Second { get; private set; } = null!;
    public bool IsOverlap { get; private set; }
    public long SeenInStep { get; set; }

    public void Reset(Collider first, Collider second, bool isOverlap) =>
        (First, Second, IsOverlap, hasBegun, pointCount) = (first, second, isOverlap, false, 0);

    /// <summary>Adds a point whose normal faces the first collider. A later substep's points replace an earlier one's.</summary>
    public void Add(ContactPoint point, long inSubstep)
    {
        if (substep != inSubstep)
            (substep, pointCount) = (inSubstep, 0);
        if (pointCount < points.Length)
            points[pointCount++] = point;
    }

    public void ReportPresence()
    {
        if (!hasBegun && First.IsLive && Second.IsLive)
        {
            hasBegun = true;
            Report(TouchPhase.Begin);
        }
        if (First.IsLive && Second.IsLive)
            Report(TouchPhase.Stay);
    }

    /// <summary>Reports the end and lets go of the colliders, or a spare touch would keep their whole level in memory.</summary>
    public void End()
    {
        if (hasBegun)
            Report(TouchPhase.End);
        (First, Second) = (null!, null!);
    }

    private void Report(TouchPhase phase)
    {
        Report(phase, new Contact(First, Second, points.AsSpan(0, pointCount), 1));
        Report(phase, new Contact(Second, First, points.AsSpan(0, pointCount), -1));
    }

    private void Report(TouchPhase phase, in Contact contact)
    {
        Tell(contact.Own.Entity, phase, contact);
        if (contact.Own.Body is { } body && body.Entity != contact.Own.Entity)
            Tell(body.Entity, phase, contact);
    }

    private void Tell(Entity entity, TouchPhase phase, in Contact contact)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is { IsLive: true } component)
                component.Touched(phase, IsOverlap, contact);
        }
    }
}
