namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>A chain's record of one link: its size, its body and its joints.</summary>
public sealed class LinkInfo
{
    internal LinkInfo(Entity entity, Chain chain, float templateWidth)
    {
        (obj, width) = (entity, templateWidth);
        rb2D = entity.Get<Body>() ?? entity.Add<Body>();
        hingleJoint_1 = entity.Add(new Hinge { Enabled = false });
        link = entity.Add(new Link { parentChain = chain, body = rb2D, hingeJoint2D = hingleJoint_1 });
    }

    public Entity obj { get; }
    public Link link { get; }
    public Body rb2D { get; }

    /// <summary>The width of its template, before the chain's scale.</summary>
    public float width { get; }
    public float widthHalf => width / 2;

    /// <summary>The templates planned for its neighbours towards A and towards B.</summary>
    public int templateIdPrev { get; init; }
    public int templateIdNext { get; init; }

    /// <summary>The joint towards A.</summary>
    public Hinge hingleJoint_1 { get; }

    /// <summary>The joint by which the last link holds B.</summary>
    public Hinge? hingleJoint_2 { get; internal set; }

    /// <summary>The square of how far its joint towards A has been pulled apart.</summary>
    public float SquaredGap =>
        hingleJoint_1 is { Enabled: true, ConnectedBody: { IsLive: true } other, ConnectedAnchor: { } anchor }
        ? Vector2.DistanceSquared(obj.ToWorld(hingleJoint_1.Anchor), other.Entity.ToWorld(anchor))
        : 0;

    public bool hingle1_IsActiveAndConnectedTo(Body? body) => hingleJoint_1.Enabled && hingleJoint_1.ConnectedBody == body;

    public bool hingle2_IsExistActiveAndConnectedTo(Body? body) =>
        hingleJoint_2 is { Enabled: true } && hingleJoint_2.ConnectedBody == body;

    internal void HangOn(LinkInfo previous, float gap)
    {
        hingleJoint_1.ConnectedBody = previous.rb2D;
        hingleJoint_1.ConnectedAnchor = new Vector2(previous.widthHalf + gap / 2, 0);
        hingleJoint_1.Anchor = new Vector2(-widthHalf - gap / 2, 0);
        hingleJoint_1.Enabled = true;
    }
}
