namespace Tovrin.Engine.Physics;

/// <summary>Where a contact or an overlap is in its life.</summary>
internal enum TouchPhase
{
    Begin,
    Stay,
    End,
}
