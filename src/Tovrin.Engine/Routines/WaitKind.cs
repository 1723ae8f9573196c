namespace Tovrin.Engine.Routines;

/// <summary>What a <see cref="Wait"/> waits for.</summary>
internal enum WaitKind
{
    Frame,
    EndOfFrame,
    Step,
    Seconds,
    RealSeconds,
    Condition,
    Steps,
}
