using System.Collections;

namespace Tovrin.Engine.Routines;

/// <summary>
/// A routine written as a step function over fields of its own rather than with <c>yield</c>. Its object comes from a
/// <see cref="RoutinePool{T}"/> and goes back to it once the routine has ended or been stopped, so that a routine
/// started again and again in play allocates nothing.
/// </summary>
public abstract class KeptRoutine : IEnumerable<Wait>, IEnumerator<Wait>
{
    private Stack<KeptRoutine>? home;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>Goes on from where the last step left off, and says what to wait for next; false when it is over.</summary>
    protected abstract bool Step(out Wait wait);

    /// <summary>Lets go of what the routine holds, once it is over, so that a kept object keeps nothing alive.</summary>
    protected virtual void Clear() { }

    public bool MoveNext()
    {
        if (home == null || !Step(out var wait))
            return false;
        Current = wait;
        return true;
    }

    public void Reset() => throw new NotSupportedException();

    /// <summary>Hands the object back to its pool; the scheduler does this when the routine ends or is stopped.</summary>
    public void Dispose()
    {
        if (home is not { } pool)
            return;
        home = null;
        Clear();
        pool.Push(this);
    }

    public IEnumerator<Wait> GetEnumerator() => this;

    IEnumerator IEnumerable.GetEnumerator() => this;

    internal void TakeFrom(Stack<KeptRoutine> pool)
    {
        home = pool;
        Current = default;
    }
}

/// <summary>The kept objects of one kind of routine, made ahead of play.</summary>
public sealed class RoutinePool<T>
    where T : KeptRoutine, new()
{
    private readonly Stack<KeptRoutine> idle;

    /// <param name="ready">As many as may run at once, so that none need be made in play.</param>
    public RoutinePool(int ready)
    {
        idle = new(ready);
        for (var i = 0; i < ready; i++)
            idle.Push(new T());
    }

    public int Idle => idle.Count;

    /// <summary>An object that no routine runs on, to be given its fields and started.</summary>
    public T Take()
    {
        var routine = idle.TryPop(out var kept) ? (T)kept : new T();
        routine.TakeFrom(idle);
        return routine;
    }
}
