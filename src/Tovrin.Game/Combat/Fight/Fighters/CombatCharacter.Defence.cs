using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Combat.Fight.Fighters;

// What befalls him: wounds, recoils from a shield, a broken shield with its stun and stars, and the dodges.
public partial class CombatCharacter
{
    private const string StarsResource = "AssetResources/Stars";
    private const string StarsBone = "head_";
    private const float StarsRise = 0.85f;
    private const float KnockBack = 2.95f;
    private const float BreakKnockBack = 3.5f;
    private const float RecoilMargin = 0.2f;
    private const float RecoilMix = 0.01f;
    private const float BreakStunSeconds = 4;
    private const float ShieldBlastRadius = 1.5f;
    private const float ShieldBlastForce = 3;
    private const float HeldDodge = 1000;
    private const float DodgeLockShare = 0.8f;
    private const float DodgeStrikeLock = 99;

    public static Template? starsTemplate;

    private Entity? starsSkeleton;
    private SkeletonClip? savedWalkBack, savedRun, savedWalk, savedIdle, savedIdleCombat;

    /// <summary>A wound that does not kill: he is knocked back and held for his hit clip.</summary>
    public override void GetDamage(Health.DamageType type)
    {
        AddInertVelocity(CharacterForward() * -KnockBack);
        m_creatureAnimator?.PlayAnimation(hitReaction, loop: false, force: true, StrikeMix);
        var duration = hitReaction?.Duration ?? 0;
        Log.Info($"<color=red>[DAMAGE]{Entity.Name} get damage, stop for {duration:f2} secs</color>");
        t_strikeDelay = duration;
        SheatheBlades();
        StopCharacter(duration);
        M_StopAllRoutines();
    }

    /// <summary>His blow met a shield: he staggers back and cannot strike for a moment.</summary>
    public void Recoil()
    {
        if (recoil == null)
        {
            Log.Error($"{Entity.Name} does not have recoil animation");
            return;
        }
        var duration = recoil.Duration + RecoilMargin;
        Log.Info($"[{Entity.Name}] recoil by strike: {duration:f2}");
        t_strikeDelay = MathF.Max(t_strikeDelay, duration);
        StopCharacter(duration);
        m_creatureAnimator?.PlayAnimation(recoil, loop: false, force: true, RecoilMix);
        SheatheBlades();
        StopBackStrike();
        targetStrike = null;
    }

    /// <summary>A breaking strike met his shield: it flies off in pieces, he is stunned, and he never blocks again.</summary>
    public void BreakBlock()
    {
        Log.Info($"{Entity.Name} block breaked");
        (isBlocked, isBlockBreaked) = (false, true);
        AddInertVelocity(CharacterForward() * -BreakKnockBack);
        EnterStun(BreakStunSeconds);
        foreach (var part in onBreakRagdolls)
        {
            part.SetRagdollEnabled(true);
            part.AddExplosionForce(part.Entity.Position, ShieldBlastRadius, ShieldBlastForce);
            part.Entity.SetActive(true);
        }
        foreach (var hidden in onBreakHide)
        {
            if (Alive(hidden))
                hidden.SetActive(false);
        }
    }

    public void EnterStun(float forTime)
    {
        if (isDisarmed)
        {
            Log.Warning($"{Entity.Name} Already stunned");
            return;
        }
        if (m_creatureAnimator is { } animator)
        {
            (savedWalkBack, savedRun, savedWalk, savedIdle, savedIdleCombat) =
                (animator.walkBack, animator.run, animator.walk, animator.idle, animator.idleCombat);
            (animator.walkBack, animator.run, animator.walk) = (breakedWalkBack, breakedWalkForward, breakedWalkForward);
            (animator.idle, animator.idleCombat) = (breakIdle, breakIdle);
        }
        StopBackStrike();
        targetStrike = null;
        m_creatureAnimator?.PlayAnimation(hitReaction, loop: false, force: true, StrikeMix);
        SheatheBlades();
        StopCharacter(hitReaction?.Duration ?? 0);
        stunTime = forTime;
        ShowStars();
        isDisarmed = true;
    }

    public void ExitStun()
    {
        if (m_creatureAnimator is { } animator)
        {
            (animator.walkBack, animator.run, animator.walk, animator.idle, animator.idleCombat) =
                (savedWalkBack, savedRun, savedWalk, savedIdle, savedIdleCombat);
        }
        isDisarmed = false;
        starsSkeleton?.SetActive(false);
    }

    public override void Die()
    {
        SheatheBlades();
        base.Die();
    }

    /// <summary>The enemy sits down and stays down until he is told to stand.</summary>
    public virtual void OnBottomDodge(bool _ = false)
    {
        if (isDead)
            return;
        SheatheBlades();
        m_creatureAnimator?.PlayAnimationChain(dodgeDown, force: true);
        targetStrike = null;
        StopCharacter(HeldDodge);
        StopBackStrike();
        m_rigidbody.Velocity = Vector2.Zero;
        isBottomDodge = true;
    }

    public void OnReleaseBottomDodge()
    {
        if (isDead)
            return;
        StopCharacter(0);
        isBottomDodge = false;
        SetRagdollDelay(0);
        m_creatureAnimator?.PlayAnimation(m_creatureAnimator.idle);
    }

    /// <summary>The knight ducks for the length of his dodge; whether a blow passes over him is up to its reach.</summary>
    public void DodgeDown()
    {
        if (t_strikeDelay > 0)
            return;
        Run(Ducking());
    }

    // A clip cut short never reaches its "off": a blade left on would cut with a strike that is no longer there.
    protected void SheatheBlades()
    {
        m_weapon.SetWeaponActive(false);
        currentStrike?.customWeapon?.SetWeaponActive(false);
    }

    private IEnumerable<Wait> Ducking()
    {
        t_strikeDelay = DodgeStrikeLock;
        SheatheBlades();
        m_creatureAnimator?.PlayAnimationChain(dodgeDown, force: true);
        var duration = dodgeDown.GetChainDuration();
        StopCharacter(duration * DodgeLockShare);
        yield return Wait.Seconds(duration);
        m_creatureAnimator?.PlayAnimation(m_creatureAnimator.idle);
        t_strikeDelay = 0;
    }

    private void ShowStars()
    {
        if (starsSkeleton != null)
        {
            starsSkeleton.SetActive(true);
            return;
        }
        var skeleton = m_creatureAnimator?.skeletonAnimation;
        var bone = skeleton?.Data.FindBone(StarsBone) ?? -1;
        if (skeleton == null || bone < 0)
        {
            Log.Error($"Cant find bone named {StarsBone}");
            return;
        }
        var head = skeleton.WorldPositionOf(bone);
        var anchor = new Entity("Stars_parent", LevelLoader.GarbageParent) { Position = head };
        anchor.Add(new BoneFollower { Skeleton = skeleton, Bone = StarsBone });
        starsSkeleton = starsTemplate?.Instantiate(anchor, head + new Vector2(0, StarsRise));
    }
}
