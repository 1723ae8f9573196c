/*
 * Wins the level once a grounded knight has been within 1.5 units of the princess for 0.3 seconds.
 * OnFrame checks this and counts the time down, then calls Rescue, which ends play and raises
 * PRINCESS_SAVED.
 */
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Creatures;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Levels.Play;

// A rescue: the knight has stood by the princess for a moment.
public sealed partial class GameplayController
{
    private const float RescueDistance = 1.5f;
    private const float RescueSeconds = 0.3f;
    private const float StandStill = 100;

    /// <summary>
    /// Falls only in frames that pass the checks, and OnFrame does not refill it: 0.2 seconds near
    /// her, a step away and 0.1 more are enough.
    /// </summary>
    private float t_overTime = RescueSeconds;

    protected override void OnFrame()
    {
        if (gameplayState is EGameplayState.GameOver or EGameplayState.Menu || PrincessRunController.ControlWinByRunScript()
            || Princess.get is not { } princess || Hero.instance is not { isGrounded: true } knight
            || Vector2.Distance(princess.Entity.Position, knight.Entity.Position) >= RescueDistance)
            return;

        if (t_overTime > 0)
            t_overTime -= Time.Delta;
        else
            Rescue(princess, knight);
    }

    private void Rescue(Princess princess, Hero knight)
    {
        // Set first, since OnFrame returns in this state and so does not rescue her again.
        SetGameState(EGameplayState.GameOver);
        needToGetRewardByForce = true;
        Log.Info("Flip princess to hero");
        if (princess.allowFlipToPrince)
            princess.FlipTo(knight.Entity.Position);
        // Must come before the signal, so that whoever answers it finds the delay already at zero.
        WinLooseCondition.Get?.SetWinDelay(0);
        knight.StopCharacter(StandStill);
        CameraController.Get?.SetTarget(knight.Entity, princess.Entity);
        EventsController.OnCondition.Raise(Condition.PRINCESS_SAVED);
    }
}
