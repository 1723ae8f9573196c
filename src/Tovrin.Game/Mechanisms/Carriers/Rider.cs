using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Mechanisms.Carriers;

/// <summary>Keeps a body under whatever carries it, and remembers where it belongs when nothing does.</summary>
public sealed class Rider : Component
{
    // A body that steps from one deck to the next is on both for a moment.
    private readonly List<Entity> carriers = [];
    private Entity? home;

    public static void Board(Entity body, Entity carrier)
    {
        var rider = body.Get<Rider>() ?? body.Add<Rider>();
        if (rider.carriers.Count == 0)
            rider.home = body.Parent;
        rider.carriers.Add(carrier);
        body.SetParent(carrier, keepWorldPose: true);
    }

    /// <param name="newHome">Where it goes instead of back to its old parent.</param>
    public static void Leave(Entity body, Entity carrier, Entity? newHome = null)
    {
        if (!Alive(body) || body.Get<Rider>() is not { } rider || !rider.carriers.Remove(carrier))
            return;
        rider.home = newHome ?? rider.home;
        body.SetParent(rider.carriers.LastOrDefault() ?? rider.home, keepWorldPose: true);
    }

    // A creature stays upright on a deck that tilts.
    protected override void OnLateFrame()
    {
        if (carriers.Count > 0 && Get<CreatureBase>() != null)
            Entity.Rotation = 0;
    }
}
