namespace Tovrin.Game.Combat.Fight.Encounter;

/// <summary>The arena of one encounter: hidden until its fight begins and after it ends. Zones count in creation order.</summary>
public sealed class CombatZone : Component
{
    public static readonly List<CombatZone> zones = [];

    protected override void OnCreate()
    {
        zones.Add(this);
        Entity.SetActive(false);
    }

    protected override void OnDestroy() => zones.Remove(this);
}
