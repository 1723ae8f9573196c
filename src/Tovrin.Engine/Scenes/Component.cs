namespace Tovrin.Engine.Scenes;

/// <summary>A behaviour of an entity. Its public fields are set by content before any callback runs.</summary>
public abstract partial class Component
{
    private List<(SignalBase Signal, Delegate Listener, bool UntilDisabled)>? subscriptions;

    public Entity Entity { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether it is enabled, on an active entity and not destroyed.</summary>
    public bool IsLive => Enabled && !IsDestroyed && Entity is { IsActive: true };

    public T? Get<T>() where T : class => Entity.Get<T>();

    /// <summary>Starts a routine, whose first step runs at once. It dies when the entity is deactivated.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Entity.IsActive && !finished ? Scheduler.Start(this, steps) : default;

    public void StopRoutines() => RoutineGeneration++;

    public override string ToString() => $"{GetType().Name} of {Entity}";

    /// <summary>Listens to a signal until this component is next disabled.</summary>
    protected void WhileEnabled<TListener>(SignalOf<TListener> signal, TListener listener) where TListener : Delegate =>
        Subscribe(signal, listener, untilDisabled: true);

    /// <summary>Listens to a signal until this component is destroyed.</summary>
    protected void WhileAlive<TListener>(SignalOf<TListener> signal, TListener listener) where TListener : Delegate =>
        Subscribe(signal, listener, untilDisabled: false);

    /// <summary>Once, when the entity is first active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Whenever it becomes live, after the creation callbacks of all that became active with it.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before its first step or frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each physics step. What is moved here is drawn interpolated.</summary>
    protected virtual void OnStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Each frame after the routines: the turn of animators and skeletons.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>Each frame, last before drawing.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>When it is destroyed, provided that it was ever created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>When the window gains or loses focus, and before <see cref="OnStart"/> if the window has it.</summary>
    protected virtual void OnFocus(bool focused) { }

    /// <summary>When the window is minimised or restored, and before the game quits.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>Joins an engine system: as soon as it is live, before any game callback of its tree.</summary>
    internal virtual void OnAttach() { }

    /// <summary>Leaves an engine system: as soon as it stops being live, also by a destruction still pending.</summary>
    internal virtual void OnDetach() { }

    /// <summary>After its entity was deactivated, even if this component was disabled already.</summary>
    internal virtual void OnDeactivate() { }

    private void Subscribe<TListener>(SignalOf<TListener> signal, TListener listener, bool untilDisabled)
        where TListener : Delegate
    {
        signal.Add(listener);
        (subscriptions ??= []).Add((signal, listener, untilDisabled));
    }

    private void Unsubscribe(bool all)
    {
        for (var i = (subscriptions?.Count ?? 0) - 1; i >= 0; i--)
        {
            var (signal, listener, untilDisabled) = subscriptions![i];
            if (!all && !untilDisabled)
                continue;
            signal.Remove(listener);
            subscriptions.RemoveAt(i);
        }
    }
}
