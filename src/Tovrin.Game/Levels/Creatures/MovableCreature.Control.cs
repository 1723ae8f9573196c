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
            Log.Error($"{Entity.Name} не может установить движение от [{owner?.Name}] неизвестного овнера, "
                + $"так как есть конкретный овнер {controllOwner?.Name}");
            return false;
        }
        (motionDirrectionNormal, motionDirrectionRaw) = (Vector2.UnitY, motion.Normalized());
        return true;
    }

    public void SetControllOwner(Entity? newOwner)
    {
        if (newOwner == Entity)
            Log.Error($"[{Entity.Name}] НЕ МОЖЕТ КОНТРОЛИРОВАТЬ САМ СЕБЯ !!! Установите null в таком случае");
        if (IsHeldByOtherThan(newOwner))
        {
            Log.Error($"[{Entity.Name}] не может перейти под контроль [{newOwner?.Name}], "
                + $"так как уже под контролем [{controllOwner?.Name}]");
            return;
        }

        if (newOwner == null)
            Log.Info($"<color=green>[{Entity.Name}] Установлен базовый контроль</color>");
        else
            Log.Info($"<color=red>[{Entity.Name}] перешёл под управление объекта [{newOwner.Name}] "
                + $"и двигается по его логике</color>");
        controllOwner = newOwner;
    }

    public void RemoveOwner(Entity? from)
    {
        if (IsHeldByOtherThan(from))
        {
            Log.Error($"[{from?.Name}] не может снять контроль с [{Entity.Name}] "
                + $"так как он под контролем у [{controllOwner?.Name}]");
        }
        else if (from != null)
        {
            controllOwner = null;
            SetMotionVector(default);
        }
    }

    private bool IsHeldByOtherThan(Entity? claimant) => Alive(controllOwner) && controllOwner != claimant;
}
