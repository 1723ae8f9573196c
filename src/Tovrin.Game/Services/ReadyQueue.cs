namespace Tovrin.Game.Services;

/// <summary>
/// Work that waits for an outside answer: it runs once, in order, when the answer is in, and at once after that.
/// </summary>
internal sealed class ReadyQueue
{
    private readonly Queue<Action> waiting = [];

    public bool IsOpen { get; private set; }

    public void Add(Action action)
    {
        if (IsOpen)
            action();
        else
            waiting.Enqueue(action);
    }

    /// <summary>The answer has been taken back: what is added from now on waits for the next one.</summary>
    public void Close() => IsOpen = false;

    public void Open()
    {
        IsOpen = true;
        while (waiting.TryDequeue(out var action))
            action();
    }
}
