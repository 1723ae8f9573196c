namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>A cut-out character: the bones, skins and clips of one file, and the picture of the same name.</summary>
public sealed class SkeletonData : IAsset<SkeletonData>, IChecked
{
    public const string Folder = "Skeletons";

    private readonly Dictionary<string, SkeletonClip> clips = [];

    private SkeletonData(ContentFile file)
    {
        var source = SkeletonSource.Read(file);
        Name = file.Name;
        Art = new(file, source.Skins);
        Bones = BoneReader.ReadBones(source.Bones);
        Slots = BoneReader.ReadSlots(source.Bones, Art);
        RagdollParts = [.. source.Ragdoll.Select(SlotNamed).OrderBy(slot => slot.Bone)];
        foreach (var name in source.Clips.Keys)
            clips[name] = new ClipReader(this, source.Clips).Read(name);
    }

    public static string Extension => ".skeleton.yaml";

    public string Name { get; }

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<Bone> Bones { get; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Slot> Slots { get; }

    public IReadOnlyDictionary<string, SkeletonClip> Clips => clips;

    /// <summary>The first is worn unless another is chosen.</summary>
    public IReadOnlyList<string> Skins => Art.Skins;

    /// <summary>The slots whose bones get a body of their own in a ragdoll, parents first.</summary>
    internal IReadOnlyList<Slot> RagdollParts { get; }

    internal SkeletonArt Art { get; }

    public static SkeletonData Load(ContentFile file) => new(file);

    /// <returns>The bone's index, or -1.</returns>
    public int FindBone(string name) => Bones.Select(bone => bone.Name).ToList().IndexOf(name);

    public void Check(ContentCheck check) => Art.CheckGroups();

    internal Slot SlotNamed(ContentNode name) =>
        Slots.FirstOrDefault(slot => slot.Name == name.Text) ?? throw name.Error($"there is no slot '{name.Text}'");
}
