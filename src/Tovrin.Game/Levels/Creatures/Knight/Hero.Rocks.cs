/*
 * Gathers what the hero touches and, once he has been stuck too long, breaks the rock ahead.
 * M_OnContactStay fills onContactStayGO, and StuckDetectionLogic reads and then empties it, so a
 * choice rests only on contacts since its last run. ClearTheWay strikes a rock, gives up the walk
 * if the way has closed, or logs the trouble.
 */
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Liquids.Products;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Levels.Creatures;

// When he is stuck, he takes his pickaxe to the rock that lies most squarely in his way.
public sealed partial class Hero
{
    private const float ChestHeight = 0.75f;
    private const float PickaxeMix = 0.05f;
    private const float PickaxeBlow = 0.8f;
    private const float RestBetweenRocks = 1;
    private const float StuckGrace = 0.3f;

    public required SkeletonClip killStoneByPickaxe;

    private readonly List<Entity> onContactStayGO = [];
    private float t_nextStoneKillTime;
    private bool hasReportedNoRock;

    protected override void M_OnContactStay(Contact contact)
    {
        if (Phase != EGameplayState.GameOver)
            onContactStayGO.Add(contact.Other.Entity);
    }

    protected override void StuckDetectionLogic()
    {
        base.StuckDetectionLogic();
        // Drops the flag as soon as he is free, so each spell of being stuck logs at most one
        // error.
        hasReportedNoRock &= stuckInPlaceToLong;
        if (stuckInPlaceToLong && Time.Now > t_nextStoneKillTime && motionDirrectionRaw.X != 0)
            ClearTheWay();
        onContactStayGO.Clear();
    }

    private void ClearTheWay()
    {
        // MaxBy gives null when no touched rock lies ahead, which the two branches below rely on.
        var rock = onContactStayGO.Where(thing => thing.IsOn(LayerController.Layer.Rock) && Ahead(thing) >= 0).MaxBy(Ahead);
        if (rock == null && WayHasClosed)
        {
            GiveUpWalk();
            return;
        }
        if (rock == null)
        {
            // Where the level marks a place that he cannot leave, it knows of the trap and ends the level for it.
            if (!hasReportedNoRock && !IsInCombat() && stuckRoutine == null)
            {
                var against = string.Join(", ", onContactStayGO.Distinct().Select(thing => thing.Name));
                Log.Error($"STUCK AND NULL STONE LVL: {CompletedLevels()} at ({Entity.Position.X:0.00}, {Entity.Position.Y:0.00}), "
                    + $"heading {motionDirrectionRaw.X:0.0}, in {Phase}, against [{against}], led by {controllOwner?.Name ?? "his path"}");
            }
            hasReportedNoRock = true;
            return;
        }

        Log.Info("Meet rock, kill him");
        var duration = killStoneByPickaxe.Duration;
        FlipTo(rock.Position);
        // Leaves a second between the end of one swing and the next: a clip of 1.5 s bars a new
        // rock for 2.5 s.
        t_nextStoneKillTime = Time.Now + duration + RestBetweenRocks;
        // He stands still on purpose during the swing, so its length and a grace are passed as a
        // negative: -1.8 for a clip of 1.5 s.
        ExitFromStuck(-StuckGrace - duration);
        Animator.PlayAnimation(killStoneByPickaxe, loop: false, force: true, PickaxeMix);
        StopCharacter(duration);
        // Waits 0.8 s so that the rock breaks during the swing, not at its start.
        Run(After(PickaxeBlow, () => Rock.Shatter(rock)));

        static int CompletedLevels() => LevelsController.Get.LevelsInPackIsComplete(LevelsController.Get.CurLevelType, true);
    }

    /// <summary>
    /// Measured from his chest, not his feet. Heading (1, 0), a rock at offset (1, 0.75) scores 1,
    /// one at his feet 0 and one behind him less than 0.
    /// </summary>
    private float Ahead(Entity thing) =>
        Vector2.Dot((thing.Position - Entity.Position - new Vector2(0, ChestHeight)).Normalized(), motionDirrectionRaw);
}
