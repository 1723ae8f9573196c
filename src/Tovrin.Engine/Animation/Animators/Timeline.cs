namespace Tovrin.Engine.Animation.Animators;

/// <summary>The keys of one member, written as <c>{ 0: 0.6, 0.3 back: 1 }</c> or as one value for the whole clip.</summary>
public sealed class Timeline : IContentValue<Timeline>
{
    private Timeline((float, Ease, ContentNode)[] keys) => Keys = keys;

    /// <summary>The values stay unread until it is known what kind of member they are for.</summary>
    internal (float Time, Ease Ease, ContentNode Value)[] Keys { get; }

    internal float End => Keys[^1].Time;

    public static Timeline Read(ContentNode node)
    {
        if (!node.IsMap)
            return new([(0, Ease.Step, node)]);
        var timeline = new Timeline([.. node.Entries.Select(entry => ReadKey(entry.Key, entry.Value))]);
        var keys = timeline.Keys;
        return keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time)
            ? throw node.Error("expected keys in rising order of time")
            : timeline;
    }

    /// <summary>The keys on either side of a moment, and the eased share of the way between them.</summary>
    internal (int From, int To, float Share) Locate(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length)
            return (Math.Max(0, next - 1), Math.Max(0, next - 1), 0);
        return (next - 1, next, Keys[next].Ease.At(Maths.InverseLerp(Keys[next - 1].Time, Keys[next].Time, time)));
    }

    private static (float, Ease, ContentNode) ReadKey(ContentNode moment, ContentNode value)
    {
        var words = moment.Text.Split(' ', 2);
        var ease = words is [_, var name] ? moment.Excerpt(name).As<Ease>() : Ease.Smooth;
        return (moment.Excerpt(words[0]).As<float>(), ease, value);
    }
}
