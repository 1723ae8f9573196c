using Tovrin.Game.Combat.Fight.Controls;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Combat.Fight.Encounter;

/// <summary>
/// Swaps the knight's two bodies at an encounter: the walking knight hands over to the combat knight when a foe starts
/// the fight, and takes over again when that foe is dead. The hidden body always shadows the shown one.
/// </summary>
public sealed class KnightDungeonController : Component
{
    private const string DeveloperSwitch = "strike_c";

    public required KnightHolder combatKnight;
    public required KnightHolder walkKnight;
    public EKnightState knightstate = EKnightState.Walk;
    public readonly List<Entity> combatTargets = [];
    public int currentCombatZoneIndex;

    public static KnightDungeonController? get { get; private set; }

    public enum EKnightState { Combat, Walk, Switch }

    /// <summary>Registers the foe whose approach starts an encounter, and tells him how long the hand-over takes.</summary>
    public float StartCombatWith(Entity target)
    {
        if (combatTargets.Contains(target))
        {
            Log.Info($"Target {target.Name} already in combat controller");
            return 0;
        }
        if (knightstate == EKnightState.Combat)
            return 0;

        ActivateCombatZone();
        var handOver = walkKnight.switchAnimation.Duration;
        Hero.instance?.StopCharacter(handOver);
        combatTargets.Add(target);
        SetState(EKnightState.Combat);
        return handOver;
    }

    public void DoneCombatWith(Entity target)
    {
        if (!combatTargets.Remove(target))
        {
            Log.Info($"{target.Name} does not in target list in combat controller");
            return;
        }
        if (combatTargets.Count > 0)
            return;
        SetState(EKnightState.Walk);
        DeactivateCombatZone();
    }

    public void SetState(EKnightState newState)
    {
        if (newState == knightstate)
        {
            Log.Warning($"Knight dungeon controller already in state: {knightstate}");
            return;
        }
        Shadow(newState);
        knightstate = newState;
        Run(IEChangeKnightState(newState));
    }

    public void SetActiveKnight(bool walk)
    {
        Show(walkKnight, walk);
        Show(combatKnight, !walk);
        if (walk)
            walkKnight.root.Position = combatKnight.root.Position;
        else
            combatKnight.root.Position = walkKnight.root.Position;
        HoldWalker(!walk);
    }

    public void ActivateCombatZone()
    {
        if (currentCombatZoneIndex < CombatZone.zones.Count)
            CombatZone.zones[currentCombatZoneIndex].Entity.SetActive(true);
    }

    // The buttons of a fight that is over would lie over the result.
    private void HideCombatZone()
    {
        if (currentCombatZoneIndex < CombatZone.zones.Count)
            CombatZone.zones[currentCombatZoneIndex].Entity.SetActive(false);
    }

    public void DeactivateCombatZone()
    {
        HideCombatZone();
        currentCombatZoneIndex++;
    }

    protected override void OnCreate()
    {
        SetActiveKnight(true);
        get = this;
        WhileAlive(EventsController.OnGameOver, (_, _) => HideCombatZone());
    }

    protected override void OnDestroy()
    {
        if (get == this)
            get = null;
    }

    protected override void OnFrame()
    {
        // The buttons are brought up to date before they are read, or a press seen in its own frame would be seen again
        // in the next, before the fighter had stepped them.
        UI_MoveButton.UpdateAll();
        if (Keys.WentDown(Key.Tab) || UI_MoveButton.GetButtonDown(DeveloperSwitch))
            SetState(knightstate == EKnightState.Combat ? EKnightState.Walk : EKnightState.Combat);
        Shadow(knightstate);
    }

    private static void Show(KnightHolder knight, bool shown)
    {
        knight.meshRenderer.Enabled = shown;
        knight.collider.Enabled = shown;
        knight.mBody.Enabled = shown;
        knight.mBody.Velocity = Vector2.Zero;
    }

    // While the combat knight fights, the walking knight's own walk waits for him.
    private static void HoldWalker(bool held)
    {
        const float ForTheFight = 1000;
        Hero.instance?.StopCharacter(held ? ForTheFight : 0);
    }

    private void Shadow(EKnightState state)
    {
        if (state == EKnightState.Walk)
            combatKnight.root.Position = walkKnight.root.Position;
        else
            walkKnight.root.Position = combatKnight.root.Position;
    }

    private IEnumerable<Wait> IEChangeKnightState(EKnightState newState)
    {
        if (newState == EKnightState.Walk)
        {
            combatKnight.combatAnimator?.PlayAnimation(combatKnight.switchAnimation);
            yield return Wait.Seconds(combatKnight.switchAnimation.Duration);
            walkKnight.animator?.PlayAnimation(walkKnight.switchToMeAnimation, loop: false, force: true, 0);
        }
        else
        {
            var handOver = walkKnight.animator?.PlayAnimation(walkKnight.switchAnimation) ?? 0;
            Hero.instance?.StopCharacter(handOver);
            yield return Wait.Seconds(handOver);
            combatKnight.combatAnimator?.PlayAnimation(combatKnight.switchToMeAnimation, loop: false, force: true, 0);
        }
        yield return Wait.EndOfFrame;
        SetActiveKnight(newState == EKnightState.Walk);
    }
}
