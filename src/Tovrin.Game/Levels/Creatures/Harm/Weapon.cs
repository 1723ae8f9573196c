namespace Tovrin.Game.Levels.Creatures;

/// <summary>Hurts whatever it touches, except the one who carries it.</summary>
public sealed class Weapon : Component
{
    public required WeaponData weaponData;
    public Entity? ownerGO;

    public void Init(Entity owner) => ownerGO = owner;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Entity != ownerGO)
            contact.Other.Get<Health>()?.GetDamage(weaponData.damage, weaponData.damageType);
    }
}
