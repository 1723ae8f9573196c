namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>Keeps its entity on a bone of a skeleton in the world.</summary>
public sealed class BoneFollower : Component, IChecked
{
    private int index;

    public required Skeleton Skeleton { get; set; }
    public required string Bone { get; set; }
    public bool FollowsRotation { get; set; }

    public void Check(ContentCheck check) =>
        check.Require(Skeleton.Data.FindBone(Bone) >= 0, "bone", $"{Skeleton.Data.Name} has no bone '{Bone}'");

    protected override void OnEnable()
    {
        index = Skeleton.Data.FindBone(Bone);
        OnLateFrame();
    }

    protected override void OnLateFrame()
    {
        if (!Life.Alive(Skeleton))
            return;

        var frame = Skeleton.FrameOf(index) * Skeleton.Entity.DrawMatrix;
        if (FollowsRotation)
            Entity.Rotation = new Vector2(frame.M22, -frame.M21).Angle();

        // An entity is drawn a little behind where its moving parent really is; the bone is drawn that way already.
        Entity.LocalPosition = Entity.Parent is { } parent && Matrix3x2.Invert(parent.DrawMatrix, out var intoParent)
            ? Vector2.Transform(frame.Translation, intoParent)
            : frame.Translation;
    }
}
