/*
 * Mirrors a body across the turntable's X position over a number of frames. Contacts keep
 * movableTransform on one body at a time, and Action passes it to Flip together with environtGO.
 * Flip holds both as arguments, so a contact that ends during the turn does not change what is
 * being moved.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.Mechanisms.Carriers;

/// <summary>A turntable that swings the body on it over to its other side, while another thing goes the opposite way.</summary>
public sealed class EnvirontmentRotareOnYPlatform : EnvMoveRotateKill
{
    private const float Reach = 3;
    private const float ArrivalDistance = 0.1f;

    /// <summary>What changes sides with the body.</summary>
    public Entity? environtGO;

    /// <summary>The picture that is seen to turn.</summary>
    public Entity? deck;

    public RandomPlaySound? flipSound;

    private Entity? movableTransform;

    /// <summary>
    /// False also when there is no body, as a comparison with null is.
    /// </summary>
    public bool KnightIsLeft() => movableTransform?.Position.X < Entity.Position.X;

    public override bool CheckActionBegin() => Alive(movableTransform) && MathF.Abs(OffsetOf(movableTransform)) <= Reach;

    public override void Action()
    {
        if (Alive(movableTransform) && !m_Routine.IsRunning)
            m_Routine = Run(Flip(movableTransform, Alive(environtGO) ? environtGO : null));
    }

    protected override void OnContactBegin(Contact contact)
    {
        // Without the exclusion, environtGO could be taken for the body and be told to swap with
        // itself.
        if (LooseBodyOf(contact) is { } body && body != environtGO)
            movableTransform = body;
    }

    // Whoever is still on the deck takes over from one who has left it.
    protected override void OnContactStay(Contact contact)
    {
        if (movableTransform == null)
            OnContactBegin(contact);
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (LooseBodyOf(contact) == movableTransform)
            movableTransform = null;
    }

    private static void Place(Entity? thing, Vector2 start, float toX, float share)
    {
        // Tested on every frame, because either thing may be destroyed during the turn.
        if (!Alive(thing))
            return;
        thing.Position = start with { X = float.Lerp(start.X, toX, share) };
        // Position is set by hand, so speed gathered from physics meanwhile is discarded.
        thing.Get<Body>()?.Velocity = Vector2.Zero;
    }

    private float OffsetOf(Entity thing) => thing.Position.X - Entity.Position.X;

    private IEnumerable<Wait> Flip(Entity body, Entity? other)
    {
        var (bodyFrom, otherFrom, facing) = (body.Position, other?.Position ?? default, deck?.Scale.X ?? 1);
        // With the turntable at X 5, a body at 3 ends at 7.
        var bodyEnd = Entity.Position.X - OffsetOf(body);
        // The other thing keeps its own distance but goes to the body's present side: from 8 it
        // ends at 2 when the body is on the left.
        var otherEnd = Entity.Position.X + MathF.Abs(otherFrom.X - Entity.Position.X) * (KnightIsLeft() ? -1 : 1);
        // Switched off so that the two can pass each other.
        other?.Get<Collider>()?.Enabled = false;
        flipSound?.RandomPlay();

        var share = 0f;
        // Each step covers only a fraction of the rest, so the loop needs a tolerance: over a
        // distance of 4 it ends once share reaches 0.975. A body within 0.05 of the middle skips
        // the loop, and only the deck flips.
        while ((1 - share) * MathF.Abs(bodyEnd - bodyFrom.X) > ArrivalDistance)
        {
            share = Maths.Lerp(share, 1, speed * Time.Delta);
            Place(body, bodyFrom, bodyEnd, share);
            Place(other, otherFrom, otherEnd, share);
            deck?.Scale = new Vector2(float.Lerp(facing, -facing, share), 1);
            yield return Wait.Frame;
        }
        deck?.Scale = new Vector2(-facing, 1);
        other?.Get<Collider>()?.Enabled = true;
        GameplayController.Get?.OnConstructionMotionDone();
    }
}
