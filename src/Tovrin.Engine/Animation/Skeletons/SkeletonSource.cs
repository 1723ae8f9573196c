/*
 * Gathers the sections of a skeleton's file into one object, going down the chain of bases first
 * so that nearer files have the last word. Add calls itself on the same instance: bones and clips
 * are merged name by name, while skins and ragdoll are replaced whole.
 */
namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>The sections of a skeleton's file, laid over those of the skeleton that it is based on.</summary>
internal sealed class SkeletonSource
{
    public OrderedDictionary<string, ContentNode> Bones { get; } = [];
    public OrderedDictionary<string, ContentNode> Clips { get; } = [];
    public IReadOnlyList<(ContentNode Key, ContentNode Value)> Skins { get; private set; } = [];
    public IReadOnlyList<ContentNode> Ragdoll { get; private set; } = [];

    public static SkeletonSource Read(ContentFile file) => new SkeletonSource().Add(file, []);

    private SkeletonSource Add(ContentFile file, HashSet<string> seen)
    {
        var root = file.ReadYaml();
        if (root["base"] is { } parent)
        {
            // Holds the names of bases met so far. If A is based on B and B on A, the second
            // meeting with B throws.
            if (!seen.Add(parent.Text))
                throw parent.Error($"{parent.Text} is based on itself");
            Add(Resources.Find<SkeletonData>($"{SkeletonData.Folder}/{parent.Text}")
                ?? throw parent.Error($"there is no skeleton '{parent.Text}'"), seen);

            // Skins name gradients of the other picture.
            Skins = [];
        }

        foreach (var (key, section) in root.Entries)
        {
            switch (key.Text)
            {
                case "base": break;
                case "bones": Merge(Bones, section); break;
                case "clips": Merge(Clips, section); break;
                case "skins": Skins = section.Entries; break;
                case "ragdoll": Ragdoll = section.Items; break;
                default: throw key.Error($"a skeleton has no '{key.Text}'; it has base, bones, skins, ragdoll, clips");
            }
        }
        return this;
    }

    private static void Merge(OrderedDictionary<string, ContentNode> into, ContentNode section)
    {
        // A name already present keeps its place and gets the new node whole; its old keys are not
        // merged in. New names go to the end, so a redefined bone still cannot hang on a newly
        // added one.
        foreach (var (name, value) in section.Entries)
            into[name.Text] = value;
    }
}
