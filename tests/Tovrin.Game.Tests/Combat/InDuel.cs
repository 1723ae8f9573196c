/*
 * Gives the duel tests their shared ground: the level with the first duel, short names for its
 * fighters, and a way to start the fight. The names are looked up at each use, so they follow the
 * current world. BeginDuel must run before a test counts on both fighters being in combat.
 */
using Tovrin.Game.Combat.Fight;
using Tovrin.Game.Combat.Fight.Encounter;
using Tovrin.Game.Combat.Fight.Fighters;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Tests.Levels;
using Health = Tovrin.Game.Combat.Fight.Health;
using Hero = Tovrin.Game.Levels.Creatures.Hero;

namespace Tovrin.Game.Tests.Combat;

/// <summary>The first duel, with the knight let in and, once <see cref="BeginDuel"/> has run, fighting.</summary>
public abstract class InDuel() : InLevel("FirstDuel")
{
    protected static KnightDungeonController Encounter => KnightDungeonController.get!;
    protected static CombatCharacter_Controller Knight => CombatCharacter_Controller.get!;
    protected static CombatCharacter_AI Foe => World.Find<CombatCharacter_AI>()!;
    protected static Health HealthOf(CombatCharacter fighter) => fighter.Get<Health>()!;
    protected static Hero Walker => Hero.instance!;

    protected void BeginDuel()
    {
        // Pulling this handle lets the knight through to his foe.
        Game.Drag(HandleOf(1), HandleOf(1) + new Vector2(0, 300));
        Game.WaitUntil(() => Foe.aiState == CombatCharacter_AI.EAIState.Combat, 15);
        Game.Wait(0.2f);
    }

    /// <summary>
    /// Can be dodged by default, and takes 1 of the foe's 4 health.
    /// </summary>
    protected static Strike Blow(float damage = 1, bool breaks = false) =>
        new(damage) { strikeName = "Test", breakHand = breaks, canBeDodged = true };
}
