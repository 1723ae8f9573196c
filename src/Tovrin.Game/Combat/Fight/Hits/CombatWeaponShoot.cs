using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Mechanisms.Traps;

namespace Tovrin.Game.Combat.Fight.Hits;

/// <summary>A bow: each shot is a copy of the arrow that it holds ready, which can never hit the archer.</summary>
public sealed class CombatWeaponShoot : CombatWeapon
{
    public required EnvironmentProjectile arrow;

    public override void ExecuteWeapon()
    {
        var template = arrow.Entity;
        var shot = template.Copy(LevelLoader.GarbageParent, template.Position, made =>
        {
            made.Rotation = template.Rotation;
            made.Scale = template.WorldScale;
        });
        var projectile = shot.Get<EnvironmentProjectile>()!;
        projectile.damage = currentStrike?.damage ?? 0;
        shot.SetActive(true);
        projectile.OnActivate();
        projectile.ignore.Add(Owner.Entity);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        arrow.Entity.SetActive(false);
    }
}
