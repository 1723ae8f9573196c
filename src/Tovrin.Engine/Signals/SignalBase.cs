namespace Tovrin.Engine.Signals;

/// <summary>The half of an event that content wires. Wired actions run before the listeners that code adds.</summary>
public abstract class SignalBase
{
    private Action[] wired = [];

    public bool WiredEnabled { get; set; } = true;
    public int WiredCount => wired.Length;
    public abstract int ListenerCount { get; }

    public void ClearWired() => wired = [];

    internal void Wire(Action action) => wired = [.. wired, action];

    internal abstract void Remove(Delegate listener);

    private protected void RunWired()
    {
        if (!WiredEnabled)
            return;
        foreach (var action in wired)
        {
            try
            {
                action();
            }
            catch (Exception fault) when (Log.Contains(fault))
            {
            }
        }
    }
}
