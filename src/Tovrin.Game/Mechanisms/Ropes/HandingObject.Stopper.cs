/*
 * Freezes a stopper where it rests: each touched Default or Floor collider is listed, a touch
 * starts the settling countdown if none is running, and losing the last listed one stops it before
 * the body can turn kinematic.
 */
using Tovrin.Game.Levels;

namespace Tovrin.Game.Mechanisms.Ropes;

// A stopper that has lain still on a floor for a moment becomes part of it.
public sealed partial class HandingObject
{
    private const float SettleSeconds = 0.5f;
    private const float SettleDistance = 0.5f;

    public bool isLiquidStopper;

    /// <summary>Is switched on once it has settled.</summary>
    public Collider? liquidStopCollider;

    private readonly List<Collider> listColliders = [];
    private Routine liquidStopCoroutine;

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.Other.Entity;
        if (!isLiquidStopper || !(other.IsOn(LayerController.Layer.Default) || other.IsOn(LayerController.Layer.Floor)))
            return;
        listColliders.Add(contact.Other);
        if (!liquidStopCoroutine.IsRunning)
            liquidStopCoroutine = Run(Settle());
    }

    protected override void OnContactEnd(Contact contact)
    {
        // Resting on two colliders, it may leave one of them without losing the countdown.
        if (listColliders.Remove(contact.Other) && listColliders.Count == 0)
            liquidStopCoroutine.Stop();
    }

    private IEnumerable<Wait> Settle()
    {
        var (place, deadline) = (Entity.Position, Time.Now + SettleSeconds);
        while (Time.Now < deadline)
        {
            yield return Wait.EndOfFrame;
            // Moving farther than 0.5 from the noted place restarts the wait from there: a stopper
            // that has slid 0.6 after 0.4 s needs another 0.5 s from that moment.
            if (Vector2.Distance(place, Entity.Position) > SettleDistance)
                (place, deadline) = (Entity.Position, Time.Now + SettleSeconds);
        }
        liquidStopCollider?.Enabled = true;
        (body.Type, body.Velocity, body.AngularVelocity) = (BodyType.Kinematic, Vector2.Zero, 0);
    }
}
