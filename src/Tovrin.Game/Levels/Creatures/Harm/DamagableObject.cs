namespace Tovrin.Game.Levels.Creatures;

/// <summary>A falling body that crushes what it lands on.</summary>
public sealed class DamagableObject : Component
{
    private const float DeadlyFall = 1;
    private const float CrushingDamage = 1000;

    public required Body rb;

    private float velocity;

    // Taken before the step, since the impact has slowed the body by the time it is reported.
    protected override void OnStep() => velocity = rb.Velocity.Y;

    protected override void OnContactBegin(Contact contact)
    {
        if (velocity <= -DeadlyFall)
            contact.Other.Get<Health>()?.GetDamage(CrushingDamage, Health.DamageType.MECHANIC);
    }
}
