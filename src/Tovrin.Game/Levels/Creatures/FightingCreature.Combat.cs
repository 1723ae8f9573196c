using System.Diagnostics.CodeAnalysis;
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Levels.Creatures;

public partial class FightingCreature
{
    private const float StrikeReach = 1.5f;
    private const float ReachSlack = 0.3f;
    private const float StackWidth = 0.7f;
    private const float StackHeight = 2.3f;
    private const float WaitingShare = 0.7f;
    private const float ShortestBreather = 0.5f;
    private const float LongestBreather = 1.5f;
    private const float RestAfterCombat = 0.3f;
    private const float CalmMix = 0.2f;

    public float damage = 15;

    /// <summary>The moment of the attack clip at which the blow lands.</summary>
    public float strikeDamageTimecode = 0.25f;
    public float combatStartDistance = 5;
    public RandomPlaySound? agrSound;

    private bool weaponOn;
    private float t_strikeDelay;

    /// <summary>The opponent that it is paired with.</summary>
    public FightingCreature? currentTarget { get; private set; }

    /// <summary>What it does after a fight before it goes on, if anything.</summary>
    protected virtual SkeletonClip? VictoryClip => null;

    /// <summary>Whether it steps back from the last foe that it has felled, so that it stands clear of the body.</summary>
    protected virtual bool StepsBackFromTheFallen => false;

    /// <summary>The last foe that it has felled, once none stands, and whom it has stepped back from.</summary>
    protected FightingCreature? lastFallen { get; private set; }

    public static void MakeCombatPair(FightingCreature me, FightingCreature enemy) =>
        (me.currentTarget, enemy.currentTarget, enemy.closestTarget) = (enemy, me, me);

    public bool IsInCombat() => currentTarget != null;

    public bool IsInCombatWithMe(FightingCreature target) => target.currentTarget == this;

    /// <summary>Starts a strike and returns how long it takes.</summary>
    protected virtual float MakeStrike() =>
        m_creatureAnimator is { attack: { } attack } ? m_creatureAnimator.PlayAnimation(attack) : 1;

    protected virtual void OnDoneCombat()
    {
        (t_strikeDelay, weaponOn, t_shuffled) = (0, false, 0);
        if (m_creatureAnimator is { weaponOff: { } sheathing })
            m_creatureAnimator.PlayAnimation(sheathing, sheathing.Duration, isLoop: false, force: true, CalmMix);
        if (VictoryClip != null)
            m_creatureAnimator?.PlayAnimation(VictoryClip, loop: false, force: true, CalmMix);
        StopCharacter(MathF.Max(VictoryClip?.Duration ?? RestAfterCombat, t_steppingBack));
    }

    private static bool Stands([NotNullWhen(true)] FightingCreature? fighter) => Alive(fighter) && !fighter.IsDead;

    // One who has landed on the other's head can come no nearer.
    private static bool AreStacked(Vector2 way) => MathF.Abs(way.X) < StackWidth && MathF.Abs(way.Y) < StackHeight;

    private void CombatLobbyLogic()
    {
        sidestep = 0;
        if (IsDead)
            return;
        StepBack();
        if (currentTarget != null && !Stands(currentTarget))
        {
            Log.Info($"<color=magenta>{Entity.Name} win combat with [{currentTarget.Entity.Name}], exit combat </color>");
            if (StepsBackFromTheFallen && Alive(currentTarget) && !IsAnyFoeStanding())
            {
                StepBackFrom(currentTarget);
                lastFallen = currentTarget;
            }
            (currentTarget, closestTarget) = (null, null);
        }

        if (Stands(closestTarget))
        {
            Engage(closestTarget);
            return;
        }
        closestTarget = null;
        if (GetState() == ECreatureState.COMBAT && SetState(ECreatureState.IDLE))
            OnDoneCombat();
    }

    private void Engage(FightingCreature target)
    {
        var way = target.Entity.Position - Entity.Position;
        distanceToClosest = way.Length();
        SetState(ECreatureState.COMBAT);
        if (!target.IsInCombat() && distanceToClosest < combatStartDistance)
            MakeCombatPair(this, target);
        else if (IsInCombatWithMe(target))
            CombatLogic(target, way);
        else
            SetMotionVector(distanceToClosest <= WaitingShare * combatStartDistance ? default : Level(way));
    }

    // A walker goes to meet a foe along the floor: aimed at one far below, he would tread into the floor and all but stand still.
    private static Vector2 Level(Vector2 way) => new(way.X, 0);

    private void CombatLogic(FightingCreature foe, Vector2 way)
    {
        agrSound?.PlayUnlessPlaying();
        FlipByDirrection(way.X);

        // Without the slack, fighters who sway at the edge of reach would break off each strike to take a step.
        if (distanceToClosest > StrikeReach + (t_strikeDelay > 0 ? ReachSlack : 0) && !AreStacked(way))
        {
            SetMotionVector(Level(way));
            return;
        }

        // Easing to a halt would carry the two into each other.
        StopCharacter(GetMotionDelay());
        GiveGround(foe, way);
        if (t_strikeDelay > 0)
            t_strikeDelay -= Time.Delta;
        else if (!weaponOn && m_creatureAnimator is { weaponOn: { } drawing })
            (weaponOn, t_strikeDelay) = (true, m_creatureAnimator.PlayAnimation(drawing));
        else
            t_strikeDelay = MakeStrike() + Chance.Range(ShortestBreather, LongestBreather);
    }

    private void LandBlow()
    {
        if (Alive(currentTarget))
            currentTarget.health?.GetDamage(damage, Health.DamageType.MECHANIC);
    }
}
