using Tovrin.Game.CoreServices;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Levels.Creatures;

/// <summary>Anything that lives: it has a state, an animator and perhaps a health, and it can die.</summary>
public abstract class CreatureBase : Component
{
    private const float DeathLock = 9999;
    private const float DeathMix = 0.2f;

    public readonly Signal DieEvent = new();

    public CreatureSkeletalAnimator? m_creatureAnimator;
    public Speaker? m_audioSource;
    public ECreatureType creatureType;

    /// <summary>Grouped enemies spare those of their own group.</summary>
    public int groupedEnemyGroupID;

    private ECreatureState creatureState;

    public enum ECreatureState { IDLE, SAD, HAPPY, DEAD, COMBAT }

    /// <summary>Decides who fights whom.</summary>
    public enum ECreatureType { Hero, Enemy, LonerEnemy, GroupedEnemy, Princess }

    public Health? health { get; private set; }

    public bool IsDead => creatureState == ECreatureState.DEAD;

    public CreatureSkeletalAnimator? GetAnimator() => m_creatureAnimator;

    public ECreatureState GetState() => creatureState;

    /// <summary>Returns false for a dead creature, whose state is final.</summary>
    public bool SetState(ECreatureState state)
    {
        if (IsDead)
            return false;
        if (creatureState != state)
        {
            creatureState = state;
            OnStateChanged(state);
        }
        return true;
    }

    public virtual void Die()
    {
        DieEvent.Raise();
        Log.Info($"<color=magenta> Creature die {Entity.Name} </color>");
        creatureState = ECreatureState.DEAD;
        m_creatureAnimator?.PlayAnimation(m_creatureAnimator.die, DeathLock, isLoop: false, force: true, DeathMix);
        EventsController.OnCondition.Raise(Condition.ENEMY_DIES);
    }

    /// <summary>Reacts to a hit that it survives.</summary>
    public abstract void GetDamage(Health.DamageType type);

    public abstract void GameWin();

    public abstract void GameLoose();

    protected abstract void GameStateChanged();

    protected virtual void OnStateChanged(ECreatureState newState) { }

    /// <summary>Each frame.</summary>
    protected virtual void CreateureBehaviour() { }

    /// <summary>Each frame, after the behaviour.</summary>
    protected virtual void SkeletalAnimationLogic() { }

    /// <summary>Each physics step.</summary>
    protected virtual void CreateureBehaviourFixed() { }

    protected override void OnEnable()
    {
        WhileEnabled(Core.EventChangeState, GameStateChanged);
        health = Get<Health>();
        if (health?.deathType == Health.EDeathType.Ragdoll)
            m_creatureAnimator?.die = null;
    }

    protected sealed override void OnFrame()
    {
        CreateureBehaviour();
        SkeletalAnimationLogic();
    }

    protected sealed override void OnStep() => CreateureBehaviourFixed();
}
