using Tovrin.Engine.Ui;

namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>A cut-out character on a canvas, standing on its entity. It moves in real time, as panels do.</summary>
public sealed class UiSkeleton : Graphic, ISkeleton, IChecked
{
    public required SkeletonData Data { get; init; }

    /// <summary>The clip that it starts with.</summary>
    public SkeletonClip? Clip { get; init; }

    public bool Loop { get; init; } = true;
    public string Skin { get; set; } = "";
    public float TimeScale { get; set; } = 1;

    public SkeletonTracks Tracks => Puppet.Tracks;

    private Puppet Puppet => field ??= new(Data, Clip, Loop);

    public void Check(ContentCheck check) => Puppet.Check(check, Data, Clip, Skin);

    protected override void OnAnimate() => Puppet.Advance(Time.RealDelta * TimeScale);

    protected override void Draw(Painter painter, Color tint) => Puppet.Draw(painter, Skin, tint * Color);
}
