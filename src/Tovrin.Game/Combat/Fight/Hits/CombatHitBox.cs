/*
 * Turns the touch of a weapon's collider into one settled blow. The weapon must carry a strike,
 * belong to another fighter and not yet have struck this health with that blow. Then its owner
 * gets a hit pause, and the verdict from Health picks wound particles, a log line, or a recoil
 * with a spark. The sprite flashes red whatever the verdict, and OnFrame fades it.
 */
using Tovrin.Game.Combat.Fight.Fighters;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Combat.Fight.Hits;

/// <summary>A part of a fighter's body that a blade can reach; it hands each blow to the fighter's health.</summary>
public sealed class CombatHitBox : Component
{
    private const string HitEffect = "AssetResources/Hit_FX";
    private const float EffectSeconds = 1;
    private const float FlashFade = 2;

    public Health? m_health;
    public bool noDamageToHP;
    public Sprite? m_spriteRenderer;

    private static Template? hit_resource;

    /// <summary>A new copy of the spark of a blocked blow.</summary>
    public static Entity hit_particle => (hit_resource ??= Resources.Load<Template>(HitEffect)).Instantiate(LevelLoader.GarbageParent);

    /// <summary>
    /// Enrols this part to be destroyed when the body falls apart.
    /// </summary>
    protected override void OnCreate() => m_health?.destroyOnDie.Add(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<CombatWeapon>() is not { } weapon)
            return;
        if (weapon.GetStrike() is not { } strike)
        {
            Log.Error($"current strike null in weapon: {weapon.Entity.Name}");
            return;
        }
        if (CombatCharacter.RootOf(weapon.Entity) == CombatCharacter.RootOf(Entity))
        {
            Log.Error("same");
            return;
        }
        // Reaches also records the health as struck, so it must come after the other checks, or a
        // refused touch would use up the blow. Boxes that share one health take a single hit
        // between them.
        if (!weapon.Reaches(m_health))
            return;

        Log.Info($"{CombatCharacter.RootOf(Entity).Name} Hit triggered");
        weapon.Owner.OnHitPause();
        Log.Info($"<color=red>[{Entity.Name}] trigger hit [{other.Entity.Name}] strike: [{strike.strikeName}], root: [{CombatCharacter.RootOf(Entity).Name}] t:{Time.Frame} </color>");
        var contact = other.ClosestPoint(Entity.Position);
        switch (m_health?.GetDamageByStrike(strike, contact, noDamageToHP))
        {
            case Health.EDamageResult.Alowwed:
                m_health!.OnHitAt(contact);
                break;
            case Health.EDamageResult.Dodge:
                Log.Info($"{Entity.Name} - dodged strike");
                break;
            case Health.EDamageResult.Blocked:
                weapon.Owner.Recoil();
                var spark = hit_particle;
                spark.Position = contact;
                spark.DestroyAfter(EffectSeconds);
                break;
        }
        m_spriteRenderer?.Color = Color.FromRgb(0xff0000);
    }

    protected override void OnFrame()
    {
        if (m_spriteRenderer is { Color: var color } sprite && color != Color.White)
            sprite.Color = Color.Lerp(color, Color.White, FlashFade * Time.Delta);
    }
}
