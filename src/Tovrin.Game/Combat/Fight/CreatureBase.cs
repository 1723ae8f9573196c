/*
 * Holds the life state that a fighter's animator reads, and fixes the order of work in a frame.
 * OnFrame runs the behaviour hook and then the animation hook, while OnStep runs the physics hook;
 * subclasses fill these in. State changes go through SetState, which refuses them once the
 * creature is dead, and Die writes the dead state itself.
 */
using Tovrin.Game.Combat.Fight.Fighters;
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.Combat.Fight;

/// <summary>A fighter's life state and its entry points for each frame and each physics step.</summary>
public abstract class CreatureBase : Component
{
    private const float DeathSlowMotion = 0.7f;
    private const float DeathSlowMotionSeconds = 3;
    private const float DeathClipLock = 9999;
    private const float DeathMix = 0.2f;

    public CreatureSkeletalAnimator? m_creatureAnimator;
    public ECreatureState creatureState;

    public enum ECreatureState { IDLE, SAD, HAPPY, DEAD, COMBAT }

    public bool isDead => creatureState == ECreatureState.DEAD;

    public CreatureSkeletalAnimator? GetAnimator() => m_creatureAnimator;

    public ECreatureState GetState() => creatureState;

    /// <summary>Changes the state, unless the creature is dead.</summary>
    public bool SetState(ECreatureState state)
    {
        // False means dead, and nothing else: asking for the present state returns true without
        // calling OnStateChanged.
        if (isDead)
            return false;
        if (state != creatureState)
        {
            creatureState = state;
            OnStateChanged(state);
        }
        return true;
    }

    /// <summary>Slows time, and holds the death clip against every later motion clip.</summary>
    public virtual void Die()
    {
        TimeController.SetSlowMotion(DeathSlowMotion, DeathSlowMotionSeconds);
        Log.Info($"<color=magenta> Creature die {Entity.Name} </color>");
        // Written directly, so OnStateChanged is not called for a death that comes through here.
        creatureState = ECreatureState.DEAD;
        m_creatureAnimator?.PlayAnimation(m_creatureAnimator.die, DeathClipLock, isLoop: false, force: true, DeathMix);
    }

    public abstract void GetDamage(Health.DamageType type);

    public abstract void GameWin();

    public abstract void GameLoose();

    /// <summary>
    /// The base accepts each strike and fills the reason even then; an override that refuses one
    /// gives its own.
    /// </summary>
    public virtual bool CanBeDamaged(Strike strike, out string reason)
    {
        reason = "Yes, he can be damaged";
        return true;
    }

    protected virtual void OnStateChanged(ECreatureState newState) { }

    protected virtual void SkeletalAnimationLogic() { }

    protected abstract void GameStateChanged();

    protected virtual void CreateureBehaviour() { }

    protected virtual void CreateureBehaviourFixed() { }

    protected override void OnFrame()
    {
        // Behaviour comes first, so that the animation step sees the motion and state that this
        // frame has just set.
        CreateureBehaviour();
        SkeletalAnimationLogic();
    }

    protected override void OnStep() => CreateureBehaviourFixed();
}
