namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>Hands the skeleton beside it over to physics: each piece listed in its file becomes a hinged body.</summary>
public sealed class Ragdoll : Component
{
    // A piece's picture has a soft margin that should not hold it off the floor.
    private const float Margin = 4;
    private const float PartFriction = 0.7f;
    private const float PartBounciness = 0.3f;

    private readonly List<(int Bone, Body Body, Matrix3x2 PictureToBody)> parts = [];

    public required Skeleton Skeleton { get; init; }

    /// <summary>What the rest of the skeleton, such as its face, does from then on.</summary>
    public SkeletonClip? Clip { get; init; }

    /// <summary>The bodies, which are on the layer of this entity; none until it is applied.</summary>
    public IEnumerable<Body> Parts => parts.Select(part => part.Body).Where(body => Life.Alive(body));

    public void Apply()
    {
        if (parts.Count > 0)
            return;
        foreach (var slot in Skeleton.Data.RagdollParts)
            AddPart(slot);
        if (Clip is not null)
            Skeleton.Tracks.Play(0, Clip, loop: false);
    }

    protected override void OnFrame()
    {
        if (parts.Count == 0 || !Matrix3x2.Invert(Skeleton.FromPixels * Skeleton.Entity.DrawMatrix, out var intoSkeleton))
            return;
        foreach (var (bone, body, pictureToBody) in parts)
            Skeleton.Puppet.Pose.Held[bone] = pictureToBody * body.Entity.DrawMatrix * intoSkeleton;
    }

    private void AddPart(Slot slot)
    {
        var piece = Skeleton.Data.Art.In(Skeleton.Skin).Group(slot.Groups[0])!.Bounds.Inflated(-Margin);
        var toWorld = Skeleton.Puppet.Pose.TransformOf(slot.Bone) * Skeleton.FromPixels * Skeleton.Entity.Matrix;
        var entity = new Entity(slot.Name, Entity)
        {
            Layer = Entity.Layer,
            Position = Vector2.Transform(piece.Center, toWorld),
            Rotation = new Vector2(toWorld.M22, -toWorld.M21).Angle(),
        };
        entity.Snap();
        var body = entity.Add<Body>();
        var shape = entity.Add(new CapsuleCollider
        {
            Size = piece.Size / Picture.PixelsPerUnit,
            Friction = PartFriction,
            Bounciness = PartBounciness,
        });

        // The pieces of a cut-out overlap by design.
        foreach (var other in Parts)
            shape.Ignore(other.Get<Collider>()!, true);
        if (BodyAbove(slot.Bone) is { } above)
        {
            var joint = Skeleton.Entity.ToWorld(Skeleton.FrameOf(slot.Bone).Translation);
            entity.Add(new Hinge { ConnectedBody = above, Anchor = entity.ToLocal(joint) });
        }
        Matrix3x2.Invert(entity.Matrix, out var intoBody);
        parts.Add((slot.Bone, body, toWorld * intoBody));
    }

    /// <summary>The part on the nearest bone above this one, or else the first part.</summary>
    private Body? BodyAbove(int bone) => Skeleton.Data.Bones[bone].Parent is >= 0 and var parent
        ? parts.Find(part => part.Bone == parent).Body ?? BodyAbove(parent)
        : Parts.FirstOrDefault();
}
