namespace Tovrin.Engine.Signals;

/// <summary>An event that calls a snapshot of its listeners in the order in which they were added, duplicates included.</summary>
public abstract class SignalOf<TListener> : SignalBase where TListener : Delegate
{
    // Replaced rather than changed, so a raise in progress keeps its snapshot without copying.
    private TListener[] listeners = [];

    public override int ListenerCount => listeners.Length;

    public void Add(TListener listener) => listeners = [.. listeners, listener];

    /// <summary>Removes the last subscription of this listener, if it has one.</summary>
    public void Remove(TListener listener)
    {
        if (Array.LastIndexOf(listeners, listener) is >= 0 and var index)
            listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
    }

    /// <summary>Removes the listeners that code has added, and leaves the wired actions.</summary>
    public void Clear() => listeners = [];

    internal override void Remove(Delegate listener) => Remove((TListener)listener);

    private protected void Raise<TArguments>(TArguments arguments, Action<TListener, TArguments> call)
    {
        var snapshot = listeners;
        RunWired();
        foreach (var listener in snapshot)
        {
            try
            {
                call(listener, arguments);
            }
            catch (Exception fault) when (Log.Contains(fault))
            {
            }
        }
    }
}
