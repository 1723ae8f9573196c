namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>Where every bone of one skeleton is and what every slot shows.</summary>
internal sealed class Pose(SkeletonData data)
{
    private const int ChannelCount = (int)Channel.Alpha + 1;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    // Each takes a point of the picture, y down, to where its bone has carried it.
    private readonly Matrix3x2[] placed = new Matrix3x2[data.Bones.Count];
    private readonly float[] alphas = new float[data.Bones.Count];

    /// <summary>The channels of each bone in turn, then each slot's choice of group.</summary>
    public float[] Values { get; } = new float[SizeFor(data)];

    /// <summary>Bones that something else has taken over, as a ragdoll does, with their transforms.</summary>
    public Dictionary<int, Matrix3x2> Held { get; } = [];

    public static int SizeFor(SkeletonData data) => ChoiceIndex(data, data.Slots.Count);

    public static int Index(int bone, Channel channel) => bone * ChannelCount + (int)channel;

    public static int ChoiceIndex(SkeletonData data, int slot) => data.Bones.Count * ChannelCount + slot;

    public static float RestValue(Bone bone, Channel channel) =>
        channel switch { Channel.ScaleX or Channel.ScaleY => 1, Channel.Alpha => bone.Alpha, _ => 0 };

    public bool IsChoice(int index) => index >= ChoiceIndex(data, 0);

    /// <summary>Blends two values of a channel; a turn goes the short way round.</summary>
    public float Blend(int index, float from, float to, float share) =>
        share >= 1 ? to
        : index % ChannelCount == (int)Channel.Turn ? from + MathF.IEEERemainder(to - from, 360) * share
        : float.Lerp(from, to, share);

    /// <summary>Takes a point of the picture, y up, to where a bone has carried it.</summary>
    public Matrix3x2 TransformOf(int bone) => FlipY * placed[bone] * FlipY;

    public float AlphaOf(int bone) => alphas[bone];

    public int ChoiceOf(int slot) => (int)Values[ChoiceIndex(data, slot)];

    public void Rest()
    {
        Array.Clear(Values);
        for (int bone = 0; bone < placed.Length; bone++)
            for (var channel = Channel.X; channel <= Channel.Alpha; channel++)
                Values[Index(bone, channel)] = RestValue(data.Bones[bone], channel);
    }

    /// <summary>Works the values out into transforms, from the roots down.</summary>
    public void Place()
    {
        for (int i = 0; i < placed.Length; i++)
        {
            var bone = data.Bones[i];
            var (parent, alpha) = bone.Parent < 0 ? (Matrix3x2.Identity, 1) : (placed[bone.Parent], alphas[bone.Parent]);
            alphas[i] = alpha * Math.Clamp(Value(i, Channel.Alpha), 0, 1);
            placed[i] = Held.TryGetValue(i, out var held) ? FlipY * held * FlipY
                : Matrix3x2.CreateTranslation(-bone.Pivot) * (bone.Reach < 0 ? Keyed(i) : Reaching(bone, parent))
                    * Matrix3x2.CreateTranslation(bone.Pivot) * parent;
        }
    }

    private float Value(int bone, Channel channel) => Values[Index(bone, channel)];

    private Matrix3x2 Keyed(int bone) =>
        Matrix3x2.CreateScale(Value(bone, Channel.ScaleX), Value(bone, Channel.ScaleY))
        * Matrix3x2.CreateSkew(float.DegreesToRadians(Value(bone, Channel.Skew)), 0)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(data.Bones[bone].Turn + Value(bone, Channel.Turn)))
        * Matrix3x2.CreateTranslation(Value(bone, Channel.X), Value(bone, Channel.Y));

    private Matrix3x2 Reaching(Bone bone, Matrix3x2 parent)
    {
        if (!Matrix3x2.Invert(parent, out var intoParent))
            return Matrix3x2.Identity;

        var goal = data.Bones[bone.Reach].Pivot;
        var drawn = goal - bone.Pivot;
        var wanted = Vector2.Transform(goal, placed[bone.Reach] * intoParent) - bone.Pivot;
        return Matrix3x2.CreateRotation(-MathF.Atan2(drawn.Y, drawn.X))
            * Matrix3x2.CreateScale(wanted.Length() / drawn.Length(), 1)
            * Matrix3x2.CreateRotation(MathF.Atan2(wanted.Y, wanted.X));
    }
}
