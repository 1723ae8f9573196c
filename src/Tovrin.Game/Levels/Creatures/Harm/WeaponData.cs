namespace Tovrin.Game.Levels.Creatures;

/// <summary>The harm that one touch of a <see cref="Weapon"/> does.</summary>
public sealed class WeaponData
{
    public float damage;
    public Health.DamageType damageType = Health.DamageType.MECHANIC;
}
