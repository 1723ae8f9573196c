using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tovrin.Engine.Physics;

/// <summary>Pins its entity's body to another, or to the world, and lets it turn. The two do not collide.</summary>
public sealed class Hinge : Component
{
    private RevoluteJoint? joint;

    /// <summary>Without one it hangs on the world; while that body is disabled or destroyed it holds nothing.</summary>
    public Body? ConnectedBody { get; set; }

    /// <summary>The pivot in this entity's space.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The pivot in the connected body's space; if not given, wherever the anchor lies when the hinge closes.</summary>
    public Vector2? ConnectedAnchor { get; set; }

    internal void Sync()
    {
        var other = ConnectedBody?.Native ?? PhysicsWorld.Ground;
        if (joint?.BodyA != other)
            Release();
        if (Get<Body>() is not { IsLive: true } body || ConnectedBody is { IsLive: false } || ConnectedBody == body)
            return;

        joint ??= Close(other, body.Native);
        var own = (Anchor * Entity.WorldScale).ToNative();
        var connected = (ConnectedAnchor * (ConnectedBody?.Entity.WorldScale ?? Vector2.One))?.ToNative() ?? joint.LocalAnchorA;
        if (own != joint.LocalAnchorB || connected != joint.LocalAnchorA)
        {
            (joint.LocalAnchorA, joint.LocalAnchorB) = (connected, own);
            body.Native.Stir();
        }
    }

    internal void Release()
    {
        if (joint != null)
            PhysicsWorld.Native.Remove(joint);
        joint = null;
    }

    internal override void OnAttach() => PhysicsWorld.Hinges.Add(this);

    internal override void OnDetach()
    {
        PhysicsWorld.Hinges.Remove(this);
        Release();
    }

    private RevoluteJoint Close(NativeBody other, NativeBody own)
    {
        var closed = new RevoluteJoint(other, own, Entity.ToWorld(Anchor).ToNative(), useWorldCoordinates: true) { Tag = this };
        PhysicsWorld.Native.Add(closed);
        own.Stir();
        return closed;
    }
}
