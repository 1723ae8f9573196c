namespace Tovrin.Engine.Animation.Animators;

/// <summary>The triggers, flags and numbers of one animator, and the transition that they call for.</summary>
internal sealed class AnimatorInputs
{
    /// <summary>In the order in which they were set, so that of two in one frame the later has the last word.</summary>
    public List<string> Triggers { get; } = [];

    public Dictionary<string, int> Values { get; } = [];

    /// <summary>Finds a transition that is due, and uses up the trigger that it needs.</summary>
    public Transition? Take(Transition[] transitions, string state)
    {
        for (var i = 0; i < Triggers.Count; i++)
        {
            if (Find(transitions, state, Triggers[i]) is not { } transition)
                continue;
            Triggers.RemoveAt(i);
            return transition;
        }
        return Find(transitions, state, null);
    }

    private Transition? Find(Transition[] transitions, string state, string? trigger)
    {
        foreach (var transition in transitions)
        {
            // Only a trigger starts a state over: a flag would do so every frame.
            if (transition.Leaves(state) && (trigger != null || transition.To.Text != state) && Holds(transition, trigger))
                return transition;
        }
        return null;
    }

    private bool Holds(Transition transition, string? trigger)
    {
        var usesTrigger = false;
        foreach (var (name, value) in transition.When)
        {
            usesTrigger |= name == trigger;
            if ((name == trigger ? 1 : Values.GetValueOrDefault(name)) != value)
                return false;
        }
        return usesTrigger || trigger == null;
    }
}
