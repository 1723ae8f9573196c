namespace Tovrin.Engine.Signals;

/// <summary>An event without arguments.</summary>
public sealed class Signal : SignalOf<Action>
{
    public void Raise() => Raise(0, static (listener, _) => listener());
}

/// <summary>An event with one argument.</summary>
public sealed class Signal<T> : SignalOf<Action<T>>
{
    public void Raise(T value) => Raise(value, static (listener, value) => listener(value));
}

/// <summary>An event with two arguments.</summary>
public sealed class Signal<T1, T2> : SignalOf<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Raise((first, second), static (listener, all) => listener(all.first, all.second));
}
