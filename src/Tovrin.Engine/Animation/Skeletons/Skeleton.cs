namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>A cut-out character in the world, 100 of its pixels to a unit. Disabled, it is hidden and holds still.</summary>
public sealed class Skeleton : Drawable, ISkeleton, IChecked
{
    public required SkeletonData Data { get; init; }

    /// <summary>The clip that it starts with.</summary>
    public SkeletonClip? Clip { get; init; }

    public bool Loop { get; set; } = true;
    public string Skin { get; set; } = "";
    public bool FlipX { get; set; }
    public float TimeScale { get; set; } = 1;

    /// <summary>Multiplies every pixel.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Is added to every pixel, for a flash.</summary>
    public Color Glow { get; set; }

    /// <summary>Another picture, whose groups are drawn in place of the pieces of the same names.</summary>
    public Picture? Costume
    {
        get => Puppet.Costume;
        set => Puppet.Costume = value;
    }

    public SkeletonTracks Tracks => Puppet.Tracks;

    internal Puppet Puppet => field ??= new(Data, Clip, Loop);

    /// <summary>From the pixels of the picture to the entity's own space.</summary>
    internal Matrix3x2 FromPixels => Matrix3x2.CreateScale(new Vector2(FlipX ? -1 : 1, 1) / Picture.PixelsPerUnit);

    protected override Matrix3x2 Placement => FromPixels * Entity.DrawMatrix;

    protected override Rect? Extent => Puppet.Reach(Skin, new(Color, Glow));

    public void Play(SkeletonClip clip) => Tracks.Play(0, clip, loop: true);

    public void PlayOnce(SkeletonClip clip) => Tracks.Play(0, clip, loop: false);

    public void Check(ContentCheck check) => Puppet.Check(check, Data, Clip, Skin);

    /// <summary>From a bone's own space, in pixels about its pivot, to the entity's.</summary>
    internal Matrix3x2 FrameOf(int bone) =>
        Matrix3x2.CreateTranslation(Data.Bones[bone].Pivot * new Vector2(1, -1)) * Puppet.Pose.TransformOf(bone) * FromPixels;

    /// <summary>Where a bone's pivot is in the world, as last posed.</summary>
    public Vector2 WorldPositionOf(int bone) => Entity.ToWorld(FrameOf(bone).Translation);

    protected override void OnAnimate() => Puppet.Advance(Time.Delta * TimeScale);

    protected override void Draw(Painter painter) => Puppet.Draw(painter, Skin, new(Color, Glow));
}
