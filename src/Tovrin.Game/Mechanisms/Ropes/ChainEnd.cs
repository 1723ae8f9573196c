namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>One end of a chain, at which links are tied, paid out and pulled in.</summary>
/// <remarks>Reeling slides the end link's anchor over its holder, and adds or drops a link at each link's length.</remarks>
internal readonly struct ChainEnd(Chain chain, bool isA)
{
    private const float UnitsPerSpeed = 0.01f;
    private const float ArrivalGap = 0.01f;

    private Entity Holder => (isA ? chain.A : chain.B)!;
    private Vector2 Offset => isA ? chain.offsetA : chain.offsetB;

    /// <summary>Which way this end lies along a link's x.</summary>
    private float Side => isA ? -1 : 1;

    private LinkInfo? Outer => LinkAt(0);

    /// <summary>The hinge by which the outer link hangs on the holder, if it does.</summary>
    private Hinge? Knot => (isA ? Outer?.hingleJoint_1 : Outer?.hingleJoint_2) is { Enabled: true } hinge
        && hinge.ConnectedBody?.Entity == Holder ? hinge : null;

    /// <summary>The second link, provided that it hangs together with the outer one.</summary>
    private LinkInfo? Inner => (Outer, LinkAt(1)) is ({ } outer, { } inner)
        && (isA ? inner.hingle1_IsActiveAndConnectedTo(outer.rb2D) : outer.hingle1_IsActiveAndConnectedTo(inner.rb2D))
        ? inner : null;

    /// <summary>How far the knot has slid from where the chain is tied.</summary>
    public float Slack => Vector2.Distance(Knot?.ConnectedAnchor ?? Offset, Offset);

    public void Tie(LinkInfo link, Vector2 anchor)
    {
        var hinge = isA ? link.hingleJoint_1 : link.hingleJoint_2 ??= link.obj.Add<Hinge>();
        hinge.ConnectedBody = Holder.Get<Body>() ?? Holder.Add(new Body { Type = BodyType.Kinematic });
        (hinge.Anchor, hinge.ConnectedAnchor, hinge.Enabled) = (TipOf(link), anchor, true);
    }

    public void Reel(float speed)
    {
        if (speed == 0 || chain.templatesList.Count == 0 || !Alive(Holder))
            return;
        if (speed > 0)
            PayOut(speed * UnitsPerSpeed);
        else
            PullIn(-speed * UnitsPerSpeed);
    }

    private LinkInfo? LinkAt(int index) => chain.links.ElementAtOrDefault(isA ? index : chain.links.Count - 1 - index);

    private Vector2 TipOf(LinkInfo link) => new(Side * link.widthHalf, 0);

    private void PayOut(float step)
    {
        if (Knot is not { } knot || Outer is not { } outer)
        {
            AddLink(chain.FirstTemplate());
            return;
        }
        var gap = step + Vector2.Distance(outer.obj.ToWorld(TipOf(outer)), Holder.ToWorld(Offset));
        knot.ConnectedAnchor = Inner is { } inner
            ? knot.ConnectedAnchor + step * (Holder.ToLocal(inner.obj.Position) - Holder.ToLocal(outer.obj.Position)).Normalized()
            : Offset + new Vector2(0, Side * gap);
        var template = isA ? outer.templateIdPrev : outer.templateIdNext;
        if (gap >= chain.PitchOf(template))
            AddLink(template);
    }

    private void PullIn(float step)
    {
        if (Knot is not { ConnectedAnchor: { } anchor } knot || Outer is not { } outer)
            return;
        knot.ConnectedAnchor = anchor = Maths.MoveTowards(anchor, Offset, step);
        if (Vector2.Distance(anchor, Offset) > ArrivalGap)
            return;
        if (Inner is { } inner)
            Tie(inner, Holder.ToLocal(inner.obj.ToWorld(TipOf(inner))));
        chain.Discard(outer);
    }

    private void AddLink(int template)
    {
        var (point, tied) = (Holder.ToWorld(Offset), Knot == null ? null : Outer);
        var along = tied == null ? Vector2.UnitX : Side * (point - tied.obj.Position).Normalized();
        var link = chain.createBasicPart(template, point, along);
        if (isA)
        {
            tied?.HangOn(link, chain.anchorOffset);
        }
        else
        {
            link.obj.Position -= along * link.width * chain.scaleFactorX;
            tied?.hingleJoint_2?.Enabled = false;
            if (tied != null)
                link.HangOn(tied, chain.anchorOffset);
        }
        chain.links.Insert(isA ? 0 : chain.links.Count, link);
        Tie(link, Offset);
    }
}
