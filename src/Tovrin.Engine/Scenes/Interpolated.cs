namespace Tovrin.Engine.Scenes;

/// <summary>A value that remembers what it was before the latest physics step changed it.</summary>
internal struct Interpolated<T> where T : struct, IEquatable<T>
{
    private T before;
    private long changedInStep;

    public T Value { get; private set; }

    public readonly bool IsMoving => changedInStep != 0 && changedInStep == Time.StepCount;
    public readonly T Previous => IsMoving ? before : Value;

    /// <summary>Returns whether the value changed. A change outside a physics step shows at once.</summary>
    public bool Set(T value)
    {
        if (value.Equals(Value))
            return false;
        if (!Time.InStep)
            Snap();
        else if (!IsMoving)
            (before, changedInStep) = (Value, Time.StepCount);
        Value = value;
        return true;
    }

    public void Snap() => changedInStep = 0;
}
