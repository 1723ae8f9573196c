/*
 * Compiles one clip into motions keyed by their index in a Pose, plus a list of timed events. Read
 * gathers the lines, those of a 'like' model first, and hands each to ReadChannels or ReadChoices,
 * which store what ReadWave and ReadKeys make of it. Bones and slots must already be in the data,
 * because lines refer to them by name.
 */
namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>Reads one clip of a skeleton's file, whose lines are such as <c>head.turn: { 0: 0, 0.3 out: -12 }</c>.</summary>
internal sealed class ClipReader(SkeletonData data, OrderedDictionary<string, ContentNode> clips)
{
    private static readonly string[] WaveKeys = ["wave", "around", "cycles", "lag"];

    /// <summary>
    /// Read sets this before it goes through the lines, as the methods that fill the clip write
    /// straight into it.
    /// </summary>
    private SkeletonClip clip = null!;

    public SkeletonClip Read(string name)
    {
        var lines = LinesOf(clips[name], 0).ToList();
        // The last length wins, so a clip's own overrides that of its model. With no such line,
        // FindLast gives an empty pair whose Value is null, which leads to the error.
        var length = lines.FindLast(line => line.Key.Text == "length").Value
            ?? throw clips[name].Error($"'{name}' needs 'length'");
        clip = new(data, name, length.As<float>() is > 0 and var seconds ? seconds : throw length.Error("a length is above 0"));
        // A later line for the same channel replaces the motion of an earlier one, whereas events
        // add up: a clip keeps its model's events beside its own.
        foreach (var (key, value) in lines)
        {
            switch (key.Text.Split('.'))
            {
                case ["length" or "like"]: break;
                case ["events"]: clip.Events.AddRange(value.Entries.Select(at => (at.Key.As<float>(), at.Value.Text))); break;
                // This case has to stand before the general one, which would take 'show' for a
                // channel.
                case [var slot, "show"]: ReadChoices(key.Excerpt(slot), value); break;
                case [var bone, var channel]: ReadChannels(key.Excerpt(bone), key.Excerpt(channel), value); break;
                default: throw key.Error($"'{key.Text}' is none of length, like, events, <bone>.<channel> and <slot>.show");
            }
        }
        return clip;
    }

    /// <summary>
    /// Follows the chain of models and puts their lines before the clip's own. The depth ends a
    /// circle: with two clips that name each other, the third visit has depth 2, which is not below
    /// the count of 2, and throws.
    /// </summary>
    private IEnumerable<(ContentNode Key, ContentNode Value)> LinesOf(ContentNode node, int depth)
    {
        if (node["like"] is not { } like)
            return node.Entries;
        if (!clips.TryGetValue(like.Text, out var model))
            throw like.Error($"there is no clip '{like.Text}'");
        return depth < clips.Count ? LinesOf(model, depth + 1).Concat(node.Entries) : throw like.Error("a clip is like itself");
    }

    private void ReadChannels(ContentNode boneName, ContentNode channelName, ContentNode value)
    {
        int bone = BoneReader.IndexOf(data.Bones, boneName);
        Channel[] channels = channelName.Text switch
        {
            "move" => [Channel.X, Channel.Y],
            "scale" => [Channel.ScaleX, Channel.ScaleY],
            _ => [channelName.As<Channel>()],
        };
        foreach (var (axis, channel) in channels.Index())
        {
            // Move and scale write both axes as one vector, so their value is read once per
            // channel, each time taking one part: for move, axis 0 goes to X and axis 1 to Y.
            float Number(ContentNode node) => channels.Length > 1 ? node.As<Vector2>()[axis] : node.As<float>();

            clip.Motions[Pose.Index(bone, channel)] = value.IsMap && value["wave"] is not null
                ? ReadWave(value, Number, Pose.RestValue(data.Bones[bone], channel))
                : new KeyedMotion([.. ReadKeys(value, Number)]);
        }
    }

    private void ReadChoices(ContentNode slotName, ContentNode value)
    {
        var slot = data.SlotNamed(slotName);

        // A choice is the index of a group within its slot, kept as a float because a Pose holds
        // it among the channel values. For the slot 'eyes', the word 'shut' finds 'eyes.shut' and
        // 'eyes' finds the plain group.
        float Choice(ContentNode name) =>
            Array.FindIndex(slot.Groups, id => id == name.Text || id == $"{slot.Name}.{name.Text}") is >= 0 and var choice
                ? choice
                : throw name.Error($"{data.Name} has no group '{slot.Name}.{name.Text}'");

        // Until the first key, the slot shows its usual group.
        var keys = ReadKeys(value, Choice).Select(key => key with { Ease = Ease.Step }).Prepend((-1, 0, Ease.Step));
        clip.Motions[Pose.ChoiceIndex(data, data.Slots.ToList().IndexOf(slot))] = new KeyedMotion([.. keys]);
    }

    /// <summary>
    /// Without 'around', the wave swings about the channel's rest value. The clip's duration is
    /// divided by the cycles, 1 if not given: 2 seconds with 4 cycles gives 0.5.
    /// </summary>
    private Wave ReadWave(ContentNode node, Func<ContentNode, float> number, float rest) =>
        node.Entries.FirstOrDefault(entry => !WaveKeys.Contains(entry.Key.Text)).Key is { } unknown
            ? throw unknown.Error($"a wave has no '{unknown.Text}'; it has {string.Join(", ", WaveKeys)}")
            : new(
                node["around"] is { } middle ? number(middle) : rest, number(node["wave"]!),
                clip.Duration / (node["cycles"]?.As<float>() ?? 1), node["lag"]?.As<float>() ?? 0);

    private static List<(float Time, float Value, Ease Ease)> ReadKeys(ContentNode node, Func<ContentNode, float> number)
    {
        // A bare value instead of a map becomes a single key at time 0.
        if (!node.IsMap)
            return [(0, number(node), Ease.Step)];

        List<(float Time, float, Ease)> keys = [];
        foreach (var (key, value) in node.Entries)
        {
            // The key '0.3 out' splits into the time 0.3 and the ease 'out'; a time alone gets the
            // smooth ease.
            var words = key.Text.Split(' ', 2);
            float time = key.Excerpt(words[0]).As<float>();
            // Equal times are refused as well, so the times strictly rise.
            if (keys.Count > 0 && time <= keys[^1].Time)
                throw key.Error("keys go in order of time");
            keys.Add((time, number(value), words is [_, var ease] ? key.Excerpt(ease).As<Ease>() : Ease.Smooth));
        }
        return keys.Count > 0 ? keys : throw node.Error("expected at least one key");
    }
}
