/*
 * Drives a foe through three states. In IdleWait he measures his distance to the knight, and once
 * near enough he runs a routine that sits in Null while the encounter opens and then switches to
 * Combat. In Combat, Fight refreshes dirToEnemy and distToEnemy before it reacts or chooses a
 * move, and a running reactRoutine holds back FightLogic. Nothing is decided while he or the
 * knight is dead.
 */
using Tovrin.Game.Combat.Fight.Encounter;

namespace Tovrin.Game.Combat.Fight.Fighters;

/// <summary>
/// A foe: he waits until the knight comes near, starts the encounter, and then fights by his own draws against the
/// chances that his level gives him. His death ends the encounter that he started.
/// </summary>
public sealed partial class CombatCharacter_AI : CombatCharacter
{
    public CombatCharacter? enemyCharacter;
    public bool ai_keepDistanceFromEnemy = true;
    public bool ai_disabled;
    public bool ai_alwaisBlocked;
    public bool ai_noBlockBreaking;
    public float distanceToStartCombat = 5;
    public float strikeDistance = 1.35f;
    public float ai_chaseMaximumTime = 0.5f;
    public float ai_dodgeBackThenStrikeChance = 0.25f;
    public float ai_basicBlockChance = 0.8f;
    public float ai_chanceToDoubleBackDodge = 0.35f;
    public float ai_chanceToDownDodge = 0.6f;
    public EAIState aiState = EAIState.IdleWait;
    public float chasingTimer = 5;

    private float updateMotionVectorTime;
    private Vector2 motionVector;
    private float distToEnemy;
    private Vector2 dirToEnemy;
    private bool alreadyReactToStrike;
    private Routine reactRoutine;

    public enum EAIState { Null, IdleWait, Combat }

    public enum EReactType { DodgeBackThenSit, DodgeBackThenStrike, SitDown, Block, WalkBack, SingleStrike }

    public void ChangeState(EAIState newState)
    {
        if (newState == aiState)
            return;
        aiState = newState;
        Log.Info($"Change ai {Entity.Name} state to: {newState}");
    }

    public override void Die()
    {
        base.Die();
        KnightDungeonController.get?.DoneCombatWith(Entity);
    }

    public override void GetDamage(Health.DamageType type)
    {
        base.GetDamage(type);
        Log.Info($"AI Get Damage: {Time.Frame}");
    }

    public override void M_StopAllRoutines()
    {
        base.M_StopAllRoutines();
        // Drops the handle together with the routines, so that the gate in Fight does not rest on
        // a reaction that has been stopped.
        reactRoutine = default;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        enemyCharacter = CombatCharacter_Controller.get;
        // Null matches neither branch of CreateureBehaviour, so a foe set up with it would never
        // look for the knight.
        if (aiState == EAIState.Null)
            aiState = EAIState.IdleWait;
        motionVector = CharacterForward();
    }

    protected override void CreateureBehaviour()
    {
        base.CreateureBehaviour();
        // The knight may be created after this foe, so the lookup is repeated until it finds one.
        enemyCharacter ??= CombatCharacter_Controller.get;
        if (isDead || enemyCharacter is not { isDead: false } enemy)
            return;
        if (aiState == EAIState.IdleWait)
            WaitForKnight(enemy);
        else if (aiState == EAIState.Combat)
            Fight(enemy);
    }

    private void WaitForKnight(CombatCharacter enemy)
    {
        if (Vector2.Distance(Entity.Position, enemy.Entity.Position) < distanceToStartCombat)
            Run(IEStartCombat());
    }

    private IEnumerable<Wait> IEStartCombat()
    {
        // Null keeps WaitForKnight from starting a second routine while this one waits.
        ChangeState(EAIState.Null);
        // StartCombatWith returns the seconds to wait; with no encounter, combat begins at once.
        if (KnightDungeonController.get is { } encounter)
            yield return Wait.Seconds(encounter.StartCombatWith(Entity));
        ChangeState(EAIState.Combat);
    }

    private void Fight(CombatCharacter enemy)
    {
        dirToEnemy = enemy.Entity.Position - Entity.Position;
        distToEnemy = dirToEnemy.Length();
        // The forced flags are set again on each pass, ahead of the ai_disabled check, so a
        // disabled foe still holds his block.
        if (ai_alwaisBlocked)
            isBlocked = true;
        if (ai_noBlockBreaking)
            isBlockBreaked = false;
        if (ai_disabled)
            return;
        React(enemy);
        if (!reactRoutine.IsRunning && !isDisarmed)
            FightLogic(enemy);
    }

    private static bool Passes(float chance) => Chance.Value < chance;
}
