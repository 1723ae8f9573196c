/*
 * Couples the tracks of one skeleton with the pose they write, and draws or measures the slots
 * from that pose. Advance moves time on and then works the pose out again; Draw and Reach only
 * read the result, and pick the same pieces by the same test. The data is shared, while tracks,
 * pose and costume belong to this copy.
 */
namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>One living copy of a skeleton, which the world and the interface move and draw alike.</summary>
internal sealed class Puppet
{
    private readonly SkeletonData data;

    public Puppet(SkeletonData data, SkeletonClip? clip = null, bool loop = true)
    {
        this.data = data;
        Tracks = new(data);
        Pose = new(data);
        if (clip is not null)
            Tracks.Play(0, clip, loop);
        // Without this first Apply, the transforms and alphas would all be zero until the first
        // Advance, and nothing would show. It follows Play so that the starting clip already has
        // its say.
        Tracks.Apply(Pose);
    }

    public SkeletonTracks Tracks { get; }
    public Pose Pose { get; }
    public Picture? Costume { get; set; }

    public static void Check(ContentCheck check, SkeletonData data, SkeletonClip? clip, string skin)
    {
        check.Require(clip is null || clip.Data == data, "clip", $"{clip} is not a clip of {data.Name}");
        check.Require(skin == "" || data.Skins.Contains(skin), "skin", $"{data.Name} has no skin '{skin}'");
    }

    public void Advance(float seconds)
    {
        Tracks.Advance(seconds);
        Tracks.Apply(Pose);
    }

    /// <summary>What its shown pieces cover in its present pose, one unit to a pixel of its picture.</summary>
    public Rect? Reach(string skin, in Ink ink)
    {
        var picture = data.Art.In(skin);
        // Stays null when no slot shows a piece.
        Rect? reach = null;
        for (int i = 0; i < data.Slots.Count; i++)
        {
            var slot = data.Slots[i];
            var group = slot.Groups[Pose.ChoiceOf(i)];
            // Tint and bone alpha multiply, so 0.5 and 0.5 give 0.25. The costume is asked first,
            // then the skin's picture; a group found in neither is skipped.
            if (ink.Tint.A * Pose.AlphaOf(slot.Bone) <= 0 || (Costume?.Group(group) ?? picture.Group(group)) is not { } piece)
                continue;
            var covered = piece.Bounds.Transformed(Pose.TransformOf(slot.Bone));
            reach = reach is { } so ? Rect.Between(Vector2.Min(so.Min, covered.Min), Vector2.Max(so.Max, covered.Max)) : covered;
        }
        return reach;
    }

    /// <summary>Draws it about the origin, one unit to a pixel of its picture.</summary>
    public void Draw(Painter painter, string skin, in Ink ink)
    {
        var (picture, origin) = (data.Art.In(skin), painter.Transform);
        for (int i = 0; i < data.Slots.Count; i++)
        {
            var slot = data.Slots[i];
            float alpha = ink.Tint.A * Pose.AlphaOf(slot.Bone);
            var group = slot.Groups[Pose.ChoiceOf(i)];
            if (alpha <= 0 || (Costume?.Group(group) ?? picture.Group(group)) is not { } piece)
                continue;

            // The bone's transform applies first, then the painter's own. Starting from the saved
            // origin keeps one slot's transform out of the next.
            painter.Transform = Pose.TransformOf(slot.Bone) * origin;
            painter.Draw(piece, ink with { Tint = ink.Tint.WithAlpha(alpha) });
        }
        // Gives the caller back the transform it came with.
        painter.Transform = origin;
    }
}
