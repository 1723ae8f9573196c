/*
 * Looks after what the lift touches while it carries creatures. Contacts board creatures on the
 * deck, count them and may start the lift. During a trip OnFrame asks MeetsObstacle and then
 * PassengerWouldBeCrushed, and a yes from either reverses the trip; each has its own pause, so
 * that one hindrance does not reverse the lift again at once. Clank marks both start and arrival,
 * while Twitch jolts only the picture on arrival.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Mechanisms.Carriers;

// Passengers, obstacles, and the jolt at each end.
public sealed partial class Elevator
{
    private const float ObstaclePause = 0.3f;
    private const float PassengerPause = 1;
    private const float Clearance = 0.06f;
    private const float TwitchPerSpeed = 0.033f;
    /// <summary>
    /// A quarter of a sine wave at 15 radians a second, about 0.105 seconds; settling at 8 takes
    /// about 0.196.
    /// </summary>
    private const float OvershootSeconds = MathF.PI / 2 / 15;
    private const float SettleSeconds = MathF.PI / 2 / 8;

    private static readonly Vector2 HeadOffset = new(0, 1.4f);
    private static readonly Vector2 HeadSize = new(0.6f, 0.3f);
    private static readonly LayerMask Mechanisms = LayerController.GetLayerMask(LayerController.Layer.Default);
    private static readonly LayerMask Obstacles = Mechanisms | LayerController.GetLayerMask(LayerController.Layer.Buttons);

    /// <summary>Starts when a creature steps on it.</summary>
    public bool moveByCollision;

    /// <summary>Rises even when a mechanism hangs over its passenger's head.</summary>
    public bool ingnorePassenger;

    public required BoxCollider m_collider;
    public required Entity ElevatorSprite;
    public MotionEffects? motionEffects;
    public RandomPlaySound? CollisionSound;
    public ParticleEffect? CollisionPS;

    private List<Collider> touched = [];
    private Vector2 spriteRest;
    private Routine C_twitchPlatfort;
    /// <summary>
    /// The time of the last alarm for a passenger, whereas nCollisionTime is the earliest time at
    /// which the next obstacle counts.
    /// </summary>
    private float collisionTime;
    private float nCollisionTime;
    private int passengers;

    protected override void OnContactBegin(Contact contact)
    {
        if (CreatureOf(contact) is not { } creature)
            return;
        Rider.Board(creature, Entity);
        passengers++;
        // In the middle of a trip this reverses the lift, as any call of ElevatorStart does.
        if (moveByCollision)
            ElevatorStart();
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (CreatureOf(contact) is not { } creature)
            return;
        Rider.Leave(creature, Entity, LevelLoader.GarbageParent);
        passengers--;
    }

    private static Entity? CreatureOf(Contact contact) =>
        LayerController.IsKillable(contact.Other.Entity.Layer) ? contact.Other.Entity : null;

    // Asked rather than reported, since the layer of buttons meets no other.
    private bool MeetsObstacle()
    {
        // The list is replaced even during the pause, so an obstacle first met then is already
        // known when the pause ends. Only a collider absent from the previous test counts.
        var before = touched;
        // Taking 0.06 off each dimension leaves a gap of 0.03 on every side, so that surfaces
        // merely brushing the deck are not found.
        var size = m_collider.Size - new Vector2(Clearance);
        touched = Query.OverlapBox(Entity.ToWorld(m_collider.Offset), size, Entity.Rotation, Obstacles, triggers: false);
        var obstacle = touched.Except(before).FirstOrDefault(found => !found.Entity.IsWithin(Entity));
        if (obstacle == null || Time.Now < nCollisionTime)
            return false;
        nCollisionTime = Time.Now + ObstaclePause;
        Log.Info("EnterCollision");
        Log.Info($"Elevator touch at: {obstacle.Entity.Name} move back");
        return true;
    }

    private bool PassengerWouldBeCrushed()
    {
        if (ingnorePassenger || passengers == 0 || direction != Direction.UP || Time.Now - collisionTime <= PassengerPause)
            return false;
        // The box spans heights from 1.25 to 1.55 above the deck's position and stays upright when
        // the deck is tilted.
        var overhead = Query.OverlapBox(Entity.Position + HeadOffset, HeadSize, 0, Mechanisms);
        if (!overhead.Exists(found => found.Entity.HasTag(TagController.Tag.Mechanism)))
            return false;
        collisionTime = Time.Now;
        return true;
    }

    private void Clank()
    {
        CollisionSound?.RandomPlay();
        CollisionPS?.Restart();
    }

    private IEnumerable<Wait> Twitch()
    {
        // Arrive leaves positionState alone, so IsOutbound still tells which way the trip went.
        // The direction is turned into the deck's own axes because Shift sets a local position.
        var heading = (IsOutbound ? pathPosition : -pathPosition).Normalized().Rotated(-Entity.Rotation);
        yield return Wait.For(Tween(OvershootSeconds, t => Shift(float.SinPi(t / 2))));
        yield return Wait.For(Tween(SettleSeconds, t => Shift(float.CosPi(t / 2))));

        // Measured from spriteRest each time, so a jolt cut short leaves no drift. At speed 3 the
        // peak is 0.099 units.
        void Shift(float share) => ElevatorSprite.LocalPosition = spriteRest + heading * elevatorSpeed * TwitchPerSpeed * share;
    }
}
