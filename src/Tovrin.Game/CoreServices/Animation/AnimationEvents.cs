/*
 * Gives animation clips simple methods to call: destroy or disable the entity, stop the animator,
 * or raise a signal looked up by name.
 */
namespace Tovrin.Game.CoreServices.Animation;

/// <summary>Receives the events of an animator's clips.</summary>
public sealed class AnimationEvents : Component
{
    public Animator? anim;
    public NamedEvent[] events = [];

    public void SelfDestroy() => Entity.Destroy();

    public void SelfDisable() => Entity.SetActive(false);

    public void AnimatorDisable() => anim?.Enabled = false;

    /// <summary>
    /// The name must match exactly, including case. If two entries share a name, only the first is
    /// raised; an unknown name is just logged.
    /// </summary>
    public void InvokeEvent(string name)
    {
        if (Array.Find(events, known => known.name == name) is { } found)
            found.boundEvent.Raise();
        else
            Log.Error($"Event \"{name}\" not found");
    }

    /// <summary>Calls that a clip asks for by name.</summary>
    public sealed class NamedEvent
    {
        public readonly Signal boundEvent = new();
        public required string name;
    }
}
