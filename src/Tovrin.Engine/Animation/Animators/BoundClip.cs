namespace Tovrin.Engine.Animation.Animators;

/// <summary>A state's clip, tied to the entities and methods of one animator.</summary>
internal sealed class BoundClip(string name, AnimatorState state, Entity origin, Func<ContentNode, Target> find)
{
    private readonly Action<float>[] tracks = [.. state.Keys.Select(entry => find(entry.Key).Follow(entry.Value))];

    public string Name => name;
    public AnimatorState State => state;
    public float Duration { get; } = state.Duration;

    public (float Time, Signal Signal)[] Events { get; } =
        [.. state.Events.OrderBy(entry => entry.Key).Select(entry => (entry.Key, Wire(entry.Value, origin)))];

    public void Pose(float time)
    {
        // A key may switch the animator's own entity off, which has put everything back.
        for (var i = 0; i < tracks.Length && origin.IsActive; i++)
            tracks[i](time);
    }

    private static Signal Wire(ContentNode calls, Entity origin)
    {
        var signal = new Signal();
        Wiring.Connect(signal, calls, origin);
        return signal;
    }
}
