namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>One living copy of a skeleton, which the world and the interface move and draw alike.</summary>
internal sealed class Puppet
{
    private readonly SkeletonData data;
    private bool stale = true;

    public Puppet(SkeletonData data, SkeletonClip? clip = null, bool loop = true)
    {
        this.data = data;
        Tracks = new(data);
        Pose = new(data);
        if (clip is not null)
            Tracks.Play(0, clip, loop);
    }

    public SkeletonTracks Tracks { get; }

    /// <summary>Worked out only when asked for, so a skeleton that nobody sees costs next to nothing.</summary>
    public Pose Pose
    {
        get
        {
            if (stale)
                Tracks.Apply(field);
            stale = false;
            return field;
        }
    }

    public static void Check(ContentCheck check, SkeletonData data, SkeletonClip? clip, string skin)
    {
        check.Require(clip is null || clip.Data == data, "clip", $"{clip} is not a clip of {data.Name}");
        check.Require(skin == "" || data.Skins.Contains(skin), "skin", $"{data.Name} has no skin '{skin}'");
    }

    public void Advance(float seconds)
    {
        Tracks.Advance(seconds);
        stale = true;
    }

    /// <summary>Draws it about the origin, one unit to a pixel of its picture.</summary>
    public void Draw(Painter painter, string skin, in Ink ink)
    {
        var (pose, picture, origin) = (Pose, data.Art.In(skin), painter.Transform);
        for (int i = 0; i < data.Slots.Count; i++)
        {
            var slot = data.Slots[i];
            float alpha = ink.Tint.A * pose.AlphaOf(slot.Bone);
            if (alpha <= 0 || picture.Group(slot.Groups[pose.ChoiceOf(i)]) is not { } piece)
                continue;

            painter.Transform = pose.TransformOf(slot.Bone) * origin;
            painter.Draw(piece, ink with { Tint = ink.Tint.WithAlpha(alpha) });
        }
        painter.Transform = origin;
    }
}
