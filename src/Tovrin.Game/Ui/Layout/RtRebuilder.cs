/*
 * Rebuilds one box at the end of the frame, either when Rebuild is called or by itself on creation
 * or enabling, as behaviour selects.
 */
namespace Tovrin.Game.Ui.Layout;

/// <summary>Lays a box out again at the end of the frame.</summary>
public sealed class RtRebuilder : Component
{
    public Behaviour behaviour;
    public Box? targetTransform;

    private Routine pending;

    public enum Behaviour
    {
        BY_CALLING,
        ON_ENABLE,
        ON_AWAKE,
    }

    public void Rebuild()
    {
        // Dropping the waiting rebuild first makes several calls in one frame lay the box out
        // once.
        pending.Stop();
        pending = Run(After(Wait.EndOfFrame, () => (targetTransform ?? Get<Box>())?.Rebuild()));
    }

    protected override void OnCreate()
    {
        if (behaviour == Behaviour.ON_AWAKE)
            Rebuild();
    }

    protected override void OnEnable()
    {
        if (behaviour == Behaviour.ON_ENABLE)
            Rebuild();
    }

    protected override void OnDisable() => pending.Stop();
}
