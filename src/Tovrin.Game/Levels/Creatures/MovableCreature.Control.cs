/*
 * Lets one outside entity at a time hold the creature and steer it. A holder claims it through
 * SetControllOwner, passes itself to each SetMotionVector, and finishes with RemoveOwner. While a
 * live holder is set, a request that names anyone else, or nobody, is logged and refused.
 */
namespace Tovrin.Game.Levels.Creatures;

// One outside entity at a time, such as a door, may take over the steering; the creature's own logic names no owner.
public partial class MovableCreature
{
    public Entity? controllOwner { get; private set; }

    /// <summary>Sets the wanted direction, unless someone else holds the creature.</summary>
    public bool SetMotionVector(Vector2 motion, Entity? owner = null)
    {
        if (IsHeldByOtherThan(owner))
        {
            Log.Error($"{Entity.Name} cannot take a motion from [{owner?.Name}], an unknown owner, "
                + $"since it has an owner of its own: {controllOwner?.Name}");
            return false;
        }
        (motionDirrectionNormal, motionDirrectionRaw) = (Vector2.UnitY, motion.Normalized());
        return true;
    }

    public void SetControllOwner(Entity? newOwner)
    {
        if (newOwner == Entity)
            Log.Error($"[{Entity.Name}] CANNOT CONTROL ITSELF!!! Set null in that case");
        // Null counts as another claimant here, so a live holder is let go through RemoveOwner and
        // not by setting null.
        if (IsHeldByOtherThan(newOwner))
        {
            Log.Error($"[{Entity.Name}] cannot come under the control of [{newOwner?.Name}], "
                + $"since it is already under the control of [{controllOwner?.Name}]");
            return;
        }

        if (newOwner == null)
            Log.Info($"<color=green>[{Entity.Name}] Base control set</color>");
        else
            Log.Info($"<color=red>[{Entity.Name}] came under the control of [{newOwner.Name}] "
                + $"and moves by its logic</color>");
        controllOwner = newOwner;
    }

    public void RemoveOwner(Entity? from)
    {
        if (IsHeldByOtherThan(from))
        {
            Log.Error($"[{from?.Name}] cannot release the control of [{Entity.Name}], "
                + $"since it is under the control of [{controllOwner?.Name}]");
        }
        else if (from != null)
        {
            controllOwner = null;
            // The owner has to be cleared first: this call names none, and would be refused while
            // the creature was still held.
            SetMotionVector(default);
        }
    }

    /// <summary>
    /// An owner that is no longer alive blocks nobody, so a destroyed door cannot keep the creature
    /// forever.
    /// </summary>
    private bool IsHeldByOtherThan(Entity? claimant) => Alive(controllOwner) && controllOwner != claimant;
}
