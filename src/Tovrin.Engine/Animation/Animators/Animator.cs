namespace Tovrin.Engine.Animation.Animators;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/> on its entity and those around it. Disabled, it holds its pose;
/// when its entity is deactivated it puts back what it has moved, and forgets its state and its triggers.
/// </summary>
public sealed class Animator : Component, IChecked
{
    // A stall, as after loading a level, should not swallow a whole clip.
    private const float LongestFrame = 0.05f;

    private readonly AnimatorInputs inputs = new();
    private readonly Dictionary<string, Target> targets = [];
    private readonly Dictionary<string, BoundClip> clips = [];
    private BoundClip? clip;
    private int entries;
    private int nextEvent;
    private bool isFresh;
    private bool isOver;
    private long lastFrame;

    public required AnimatorGraph Graph { get; init; }
    public float Speed { get; set; } = 1;

    public string State => clip?.Name ?? Graph.States.Keys.First();

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime { get; private set; }

    /// <summary>Whether a clip is under way: false in an empty state and once a clip has run out.</summary>
    public bool IsPlaying => clip is { Duration: > 0 } && !isOver;

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void SetTrigger(string name)
    {
        ResetTrigger(name);
        if (Entity.IsActive)
            inputs.Triggers.Add(name);
    }

    public void ResetTrigger(string name) => inputs.Triggers.Remove(name);

    public void SetFlag(string name, bool value) => SetNumber(name, value ? 1 : 0);

    public void SetNumber(string name, int value) => inputs.Values[name] = value;

    /// <summary>Goes straight to the start of a state.</summary>
    public void Play(string state)
    {
        clip = Bind(state);
        (ClipTime, nextEvent, isFresh, isOver) = (0, 0, true, false);
        entries++;
    }

    public void Check(ContentCheck check)
    {
        try
        {
            foreach (var state in Graph.States.Keys)
                Bind(state);
        }
        catch (ContentException error)
        {
            check.Fail(nameof(Graph), error.Message);
        }
    }

    protected override void OnAnimate() =>
        Advance(Speed * (Graph.RealTime ? MathF.Min(Time.RealDelta, LongestFrame) : Time.Delta));

    // One that another's clip event has switched on must still be posed before it is drawn.
    protected override void OnLateFrame()
    {
        if (lastFrame != Time.Frame)
            Advance(0);
    }

    internal override void OnDeactivate()
    {
        clip = null;
        entries++;
        inputs.Triggers.Clear();
        foreach (var (name, target) in targets)
        {
            if (name != ".active")
                target.Restore();
        }
    }

    private void Advance(float seconds)
    {
        lastFrame = Time.Frame;
        if (clip == null)
            Play(State);
        do
        {
            if (inputs.Take(Graph.Transitions, State) is not { } transition)
                break;
            Play(transition.To.Text);
        }
        while (inputs.Triggers.Count > 0);

        if (isOver)
            return;
        var playing = clip!;
        ClipTime += isFresh ? 0 : seconds;
        isFresh = false;
        if (!Perform(playing) || ClipTime < playing.Duration)
            return;

        if (playing.State.Loop && playing.Duration > 0)
        {
            (ClipTime, nextEvent) = (ClipTime % playing.Duration, 0);
            Perform(playing);
        }
        else if (playing.State.Next is { } next)
            Play(next.Text);
        else
            isOver = true;
    }

    /// <summary>Poses the clip and raises its due events; false when one of them has ended it.</summary>
    private bool Perform(BoundClip playing)
    {
        var entry = entries;
        playing.Pose(ClipTime);
        while (entry == entries && nextEvent < playing.Events.Length && playing.Events[nextEvent].Time <= ClipTime)
            playing.Events[nextEvent++].Signal.Raise();
        return entry == entries;
    }

    private BoundClip Bind(string name)
    {
        if (clips.TryGetValue(name, out var bound))
            return bound;
        var state = Graph.States.GetValueOrDefault(name) ?? throw new ArgumentException($"{this} has no state '{name}'");
        return clips[name] = new BoundClip(name, state, Entity, TargetOf);
    }

    private Target TargetOf(ContentNode name) =>
        targets.TryGetValue(name.Text, out var target) ? target : targets[name.Text] = Target.Find(name, Entity);
}
