/*
 * Drives a small rat across to another hole. SetTargetPosition fixes its heading, and each update
 * while it lives renews the motion and, on even frames, looks for a hole to vanish into. A cut
 * knocks off one armour piece or, when none is left, goes on to Die, which counts the kill, throws
 * coins and destroys the rat once its death clip ends.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Combat.Rats;

/// <summary>A small rat that runs from its hole to the paired one, and dies to a cut once its armour is off.</summary>
public sealed class SlisableRat : MovableCreature, ISlisable
{
    private const float EscapeDistance = 0.15f;
    private const float DeathMix = 0.1f;
    private const float RockSlice = 100;

    /// <summary>
    /// A dying rat stays listed until its entity is destroyed, so readers that want live ones must
    /// check isDie.
    /// </summary>
    public static readonly List<SlisableRat> all = [];

    public new float health = 10;
    public required SkeletonClip onDie;
    public required CreatureSkeletalAnimator animator;
    public Entity? targetHideout;
    public bool isDie;
    public int spawnCoins;
    public RandomPlaySound? onHitSound, onArmorHitSounds;
    public List<Body> removablePart = [];
    public float holeDist;
    public Vector2 dir;
    public Entity? exitFrom;
    public Vector2 dirToTarget;

    public void SetTargetPosition(Entity ratHideout, Entity exit)
    {
        targetHideout = ratHideout;
        // Height is dropped, so the rat runs level even when the holes stand at different heights.
        dirToTarget = (ratHideout.Position - Entity.Position) with { Y = 0 };
        exitFrom = exit;
    }

    public void OnSlice(float damage)
    {
        if (isDie)
            return;
        // One piece goes per hit, from the front of the list, whatever the damage: with two
        // pieces, the third cut kills.
        if (health > 0 && removablePart.Count > 0)
        {
            ArmourPiece.KnockOff(removablePart[0]);
            removablePart.RemoveAt(0);
            onArmorHitSounds?.RandomPlay();
            return;
        }
        if (health > 0)
            onHitSound?.RandomPlay();
        // Any cut that gets here kills, even 1 damage against 10 health.
        Die(damage);
    }

    /// <summary>
    /// A rock is an ordinary cut to a rat, so it too removes just one piece of armour.
    /// </summary>
    public void OnRockDamage(float damage) => OnSlice(RockSlice);

    protected override void OnCreate() => all.Add(this);

    protected override void OnDestroy() => all.Remove(this);

    protected override void CreateureBehaviour()
    {
        if (isDie)
            return;
        base.CreateureBehaviour();
        if (Time.Frame % 2 == 0 && EscapedIntoHole())
        {
            // An escape bypasses Die, so it adds neither to ratsDead nor to the coins.
            Entity.Destroy();
            return;
        }
        SetMotionVector(dirToTarget.Normalized());
    }

    private bool EscapedIntoHole()
    {
        foreach (var hole in RatsHole.all)
        {
            // The hole it came from is passed over, or the rat would count as escaped while still
            // beside it. Any other hole will do, not just targetHideout.
            if (hole.Entity == exitFrom)
                continue;
            dir = hole.ratHideout.Position - Entity.Position;
            holeDist = dir.Length();
            if (holeDist < EscapeDistance)
                return true;
        }
        return false;
    }

    private void Die(float damage)
    {
        // Set first, so that further cuts during the death clip cannot count the rat or pay its
        // coins twice.
        isDie = true;
        health -= damage;
        if (SliceGameController.Get is { } counter)
            counter.ratsDead++;
        SetMotionVector(default);
        StopCharacter(float.MaxValue);
        animator.PlayAnimation(onDie, loop: false, force: true, mixTime: DeathMix);
        animator.AddOnAnimationCompleteEvent(Entity.Destroy);
        if (SliceGameController.Get is { } game)
            for (var i = 0; i < spawnCoins; i++)
                GoldBag.Throw(game.coin, Entity.Position);
    }
}
