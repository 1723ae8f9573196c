/*
 * Acts on the thing that stopped the beam: Shoot passes it to Strike, which checks it against the
 * laser registry and the targets that FindTargets gathered at Init, then powers, burns, cuts,
 * destroys or explodes it.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Liquids.Fire;
using Tovrin.Game.Mechanisms.Ropes;

namespace Tovrin.Game.Mechanisms.Lasers;

// What the beam does, in every frame, to the thing on which it ends.
public sealed partial class Laser
{
    private const float Burn = 25;

    public RandomPlaySound? burnSound;

    private List<FightingCreature> Chars = [];
    private List<FirePit> Bombs = [];
    private Chest? chest;

    private void FindTargets() =>
        (Chars, Bombs, chest) = (World.FindAll<FightingCreature>(), World.FindAll<FirePit>(), World.Find<Chest>());

    private void Strike(Entity target)
    {
        // The link holds until this laser's next Disconnect, just before its next trace.
        if (target.Get<Laser>() is { } prism && LaserManager.Lasers.Contains(prism))
            prism.Connected.Add(this);

        foreach (var creature in Chars)
        {
            // The list dates from Init, so creatures destroyed since are passed over; the beam may
            // end on a creature's child, hence the parent test.
            if (!Alive(creature) || (creature.Entity != target && creature.Entity != target.Parent))
                continue;
            Log.Info($"Killed by the laser: {creature.Entity.Name}");
            if (creature.health?.GetDamage(Burn, Health.DamageType.HOT) == true)
                burnSound?.PlayUnlessPlaying();
        }

        Chain.CutMe(target, force: true, Chain.CutType.LASER);

        if (Alive(chest) && (target == chest.Entity || (chest.Entity.Children is [var first, ..] && target == first)))
            chest.DestroyChestByLava();

        if (target.Get<FirePit>() is { } barrel && Bombs.Contains(barrel))
            barrel.Explode(null);
    }
}
