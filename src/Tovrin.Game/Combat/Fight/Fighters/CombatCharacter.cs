using Tovrin.Game.Combat.Fight.Hits;

namespace Tovrin.Game.Combat.Fight.Fighters;

/// <summary>
/// A fighter: he picks a strike for each input direction and makes it, chains combos, blocks by stepping back, and
/// takes hits, recoils, stuns, dodges and jumps. The knight and his foes are both built on him.
/// </summary>
public partial class CombatCharacter : MovableCreature
{
    private const float FirstPressTime = -99;

    public float t_strikeDelay;
    public bool isBlocked;
    public bool isBlockBreaked;
    public bool isBottomDodge;
    public bool isDisarmed;
    public float stunTime;
    public float t_lastTimeForward = -999;
    public float t_lastTimeBack = -999;
    public required CombatWeapon m_weapon;
    public AnimationReferenceChain dodgeDown = new();
    public SkeletonClip? backJump, hitReaction, recoil, leapBack, leapForward;
    public List<CombatRagdollController> onBreakRagdolls = [];
    public List<Entity> onBreakHide = [];
    public SkeletonClip? breakedWalkBack, breakedWalkForward, breakIdle;
    public float leapForce = 6;
    public List<Strike> strikes = [];
    public bool godMode;
    public float comboExecutionTime;

    protected Strike? targetStrike;
    protected Strike? currentStrike;
    protected Routine currentStrikeRoutine;
    protected Routine onHitPauseReleaseRoutine;
    protected Routine setStrikeDelay_routine;
    protected Routine waitForComboRoutine;

    /// <summary>The fighter whose tree holds an entity: his own top entity, not the level's.</summary>
    public static Entity RootOf(Entity entity) => entity.GetInParents<CombatCharacter>()?.Entity ?? entity.Root;

    public Vector2 CharacterForward() => lookDirrection > 0 ? Vector2.UnitX : -Vector2.UnitX;

    /// <summary>The strike that he is about to make, or else the one that his blade still carries.</summary>
    public Strike? GetCurrentStrike() => targetStrike ?? m_weapon.GetStrike();

    public void GodMode(bool value) => godMode = value;

    public void AddInertVelocity(Vector2 inert)
    {
        const float MostInertia = 2.2f;
        if (inertVelocity.Length() > MostInertia)
        {
            Log.Info("Cant add more inert velocity");
            return;
        }
        inertVelocity += inert;
    }

    public void AddMotionForce(float force) => AddInertVelocity(CharacterForward() * force);

    /// <summary>Refused while a lock holds him; moving backwards raises his shield, if he still has one.</summary>
    public override bool SetMotionVector(Vector2 motion, Entity? owner = null)
    {
        if (GetMotionRagdollDelay() > 0)
            return false;
        var accepted = base.SetMotionVector(motion, owner);
        isBlocked = m_creatureAnimator?.IsMoveBackward(this) == true && CanMove() && !isBlockBreaked;
        return accepted;
    }

    public override bool CanBeDamaged(Strike strike, out string reason)
    {
        if (isBottomDodge && strike.canBeDodged)
        {
            reason = "dodge";
            return false;
        }
        if (isBlockBreaked)
        {
            reason = "blocked";
            return true;
        }
        reason = $"isblock: {isBlocked}";
        return !isBlocked;
    }

    // A run that overrides a strike's clip skips its "off", and the blade would cut on with no strike behind it.
    private bool IsPlaying(Strike? strike) => strike != null && m_creatureAnimator?.GetCurrentAnimation() is { } clip
        && (clip == strike.strikeAnimation || strike.strikeChainAnimations.chainAnimations.Exists(step => step.animationReference == clip));

    /// <summary>Stops every routine of his and lets go of what they held.</summary>
    public virtual void M_StopAllRoutines()
    {
        Log.Warning("Stop all coroutines, cleaer all varibles please!!");
        // The back strike holds him with a long ragdoll delay, which would outlive it and root him to the spot.
        if (currentStrikeRoutine.IsRunning)
            t_ragdollDelay = 0;
        StopRoutines();
        (currentStrikeRoutine, onHitPauseReleaseRoutine, setStrikeDelay_routine, waitForComboRoutine) = (default, default, default, default);
        isBottomDodge = false;
        ReleaseHitPause();
    }

    protected override void OnStart()
    {
        base.OnStart();
        starsTemplate ??= Resources.Load<Template>(StarsResource);
        (t_lastTimeForward, t_lastTimeBack) = (FirstPressTime, FirstPressTime);
        foreach (var part in onBreakRagdolls)
            part.Entity.SetActive(false);
        Log.Info($"{Entity.Name} Add event");
        m_creatureAnimator?.weaponEvent += SetWeaponByEvent;
        SetWeaponByEvent(false);
    }

    protected override void CreateureBehaviour()
    {
        base.CreateureBehaviour();
        if (isDead)
            return;
        if (t_strikeDelay > 0)
            t_strikeDelay -= Time.Delta;
        if (m_weapon.IsActive && !IsPlaying(m_weapon.GetStrike()))
            SheatheBlades();
        if (isDisarmed && (stunTime -= Time.Delta) <= 0)
            ExitStun();
    }
}
