namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>One named motion of a skeleton; content writes it as <c>Knight/idle</c>.</summary>
public sealed class SkeletonClip : IContentValue<SkeletonClip>
{
    internal SkeletonClip(SkeletonData? data, string name, float duration) => (Data, Name, Duration) = (data, name, duration);

    /// <summary>The clip that moves nothing, into which a track fades out.</summary>
    [field: KeptAcrossBoots]
    public static SkeletonClip Empty { get; } = new(null, "empty", 0);

    public SkeletonData? Data { get; }
    public string Name { get; }
    public float Duration { get; }

    /// <summary>What it moves, by index into a <see cref="Pose"/>.</summary>
    internal Dictionary<int, IMotion> Motions { get; } = [];

    internal List<(float Time, string Name)> Events { get; } = [];

    public static SkeletonClip Read(ContentNode node)
    {
        int slash = node.Text.LastIndexOf('/');
        if (slash < 0)
            throw node.Error($"'{node.Text}' is not a clip such as Knight/idle");

        var data = node.Excerpt($"{SkeletonData.Folder}/{node.Text[..slash]}").As<SkeletonData>();
        string name = node.Text[(slash + 1)..];
        return data.Clips.GetValueOrDefault(name)
            ?? throw node.Error($"{data.Name} has no clip '{name}'; it has {string.Join(", ", data.Clips.Keys)}");
    }

    public override string ToString() => $"{Data?.Name}/{Name}";
}
