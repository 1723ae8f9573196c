namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>A skeleton that plays clips, in the world or in the interface.</summary>
public interface ISkeleton
{
    SkeletonData Data { get; }
    SkeletonTracks Tracks { get; }
    string Skin { get; set; }
}
