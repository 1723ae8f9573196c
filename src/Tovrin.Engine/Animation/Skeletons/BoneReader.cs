/*
 * Turns the bones section of a skeleton into a list in which a bone's index is its identity, then
 * sorts the picture's groups into slots that point at those indices. ReadBones resolves names
 * against the list as it grows, while ReadSlots needs the same dictionary, since a bone's position
 * there must equal its index in the list.
 */
namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>Reads a skeleton's bones and hangs the pieces of its picture on them.</summary>
internal static class BoneReader
{
    private static readonly string[] Keys = ["at", "on", "reach", "turn", "alpha", "carries"];

    public static List<Bone> ReadBones(OrderedDictionary<string, ContentNode> nodes)
    {
        List<Bone> bones = [];
        foreach (var (name, node) in nodes)
        {
            // A misspelt key is reported where it stands instead of being silently ignored.
            if (node.Entries.FirstOrDefault(entry => !Keys.Contains(entry.Key.Text)).Key is { } unknown)
                throw unknown.Error($"a bone has no '{unknown.Text}'; it has {string.Join(", ", Keys)}");

            var pivot = node["at"] ?? throw node.Error($"the bone '{name}' needs 'at'");
            // The new bone is not in the list yet while its names are looked up, so it can refer
            // neither to itself nor to a later one. Pose.Place relies on this when it works from
            // first to last.
            bones.Add(new(
                name, IndexOf(bones, node["on"]), pivot.As<Vector2>(), IndexOf(bones, node["reach"]),
                node["turn"]?.As<float>() ?? 0, node["alpha"]?.As<float>() ?? 1));
        }
        return bones;
    }

    /// <summary>The groups <c>eyes</c> and <c>eyes.shut</c> make one slot, on the bone that is named so or carries it.</summary>
    public static List<Slot> ReadSlots(OrderedDictionary<string, ContentNode> bones, SkeletonArt art)
    {
        // Grouping keeps the order of first appearance, so slots stay back to front. The first
        // group of a slot is choice 0, which it shows at rest.
        var slots = art.Groups.GroupBy(group => group.Split('.')[0]).ToList();
        // Each bone carries the slot of its own name until a 'carries' below says otherwise.
        var carriers = bones.Keys.Index().ToDictionary(bone => bone.Item, bone => bone.Index);
        foreach (var (bone, node) in bones.Values.Index())
        {
            foreach (var carried in node["carries"]?.OneOrMany ?? [])
                carriers[carried.Text] = slots.Exists(slot => slot.Key == carried.Text)
                    ? bone
                    : throw carried.Error($"the picture has no group '{carried.Text}'");
        }

        return slots.ConvertAll(slot => carriers.TryGetValue(slot.Key, out int bone)
            ? new Slot(slot.Key, bone, [.. slot])
            : throw art.Error(slot.First(), $"no bone is named '{slot.Key}' or carries it"));
    }

    /// <returns>The index of the named bone, or -1 when none is named.</returns>
    public static int IndexOf(IReadOnlyList<Bone> bones, ContentNode? name) =>
        name is null ? -1
        : bones.Select(bone => bone.Name).ToList().IndexOf(name.Text) is >= 0 and var index ? index
        : throw name.Error($"there is no bone '{name.Text}' before this line");
}
