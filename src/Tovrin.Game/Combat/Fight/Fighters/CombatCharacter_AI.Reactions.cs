/*
 * Answers the knight's strike by its direction, the range and a series of chance rolls. React
 * makes the choice, ReactAs or DeffenceReactionWalkBack starts the matching routine, and
 * reactRoutine keeps it to one at a time. alreadyReactToStrike blocks further answers until a
 * later call of React finds that routine finished. The routines themselves use the moves he shares
 * with the knight, such as the double back press and the back strike.
 */
namespace Tovrin.Game.Combat.Fight.Fighters;

// How he answers the knight's blows: by the blow's direction and his chances, one reaction at a time.
public sealed partial class CombatCharacter_AI
{
    private const float SameDirection = 1e-10f;
    private const float ReachMargin = 0.3f;
    private const float SitThenStandSeconds = 0.65f;
    private const float HeldSitSeconds = 1.25f;
    private const float QuickSitSeconds = 0.7f;
    private const float RetreatSeconds = 0.6f;
    private const float AfterRetreatSeconds = 0.2f;

    private static readonly Vector2 Back = -Vector2.UnitX;
    private static readonly Vector2 Forward = Vector2.UnitX;

    public void ReactAs(EReactType react)
    {
        // Set before the check below, so a reaction that is refused still counts as an answer.
        alreadyReactToStrike = true;
        Log.Info($"<color=orange>[{Entity.Name}] React as : {react} at:{Time.Frame} </color>");
        if (reactRoutine.IsRunning)
        {
            Log.Warning("Ai already react on smth");
            return;
        }
        reactRoutine = Run(Reaction(react).Then(() => reactRoutine = default));
    }

    public void DeffenceReactionWalkBack(bool isFalseReaction)
    {
        alreadyReactToStrike = true;
        if (reactRoutine.IsRunning)
            Log.Warning("Already reacting to something, which should not happen");
        else
            reactRoutine = Run(Reaction(EReactType.WalkBack).Then(() => reactRoutine = default));
        // Runs even if the walk was refused: the knight is told of the late answer, and time slows
        // if his strike can still reach.
        if (isFalseReaction)
            OnAiReactionFalse();
    }

    public void OnAiReactionFalse()
    {
        Log.Info("On reaction false");
        if (enemyCharacter != null)
            enemyCharacter.CurrentEnemyReactionFalse(this);
        else
            Log.Error("Deffence reaction false but enemy is null");
    }

    private void React(CombatCharacter enemy)
    {
        if (enemy.GetCurrentStrike() is not { } strike || alreadyReactToStrike || t_strikeDelay > 0)
        {
            // While a reaction runs the flag stays up. The first call after it ends lowers the
            // flag and returns, so a new answer can come from the call after that at the earliest.
            if (!reactRoutine.IsRunning)
                alreadyReactToStrike = false;
            return;
        }

        if (IsDirection(strike, Back))
        {
            // The rolls are made in order, so a later chance counts among the cases the earlier
            // ones let go: if two rolls each pass half the time, the second is taken in a quarter
            // of cases. A roll that passes while he cannot move also falls through. Sitting down
            // needs no freedom to move.
            if (Passes(ai_chanceToDoubleBackDodge) && CanMove())
                ReactAs(EReactType.DodgeBackThenSit);
            else if (Passes(ai_dodgeBackThenStrikeChance) && CanMove())
                ReactAs(EReactType.DodgeBackThenStrike);
            else if (Passes(ai_chanceToDownDodge))
                ReactAs(EReactType.SitDown);
            else if (CanMove())
                DeffenceReactionWalkBack(isFalseReaction: true);
        }
        else if (IsDirection(strike, Forward))
        {
            // Out of reach he leaves the flag down, so the same strike is weighed again on the
            // next call, in case the gap has closed. With a strike distance of 1.5 he begins to
            // answer at 1.8.
            if (distToEnemy > strikeDistance + ReachMargin)
                return;
            if (Passes(ai_dodgeBackThenStrikeChance) && CanMove())
                ReactAs(EReactType.DodgeBackThenStrike);
            else if (Passes(ai_basicBlockChance) && CanMove())
                ReactAs(EReactType.Block);
            else if (CanMove())
                DeffenceReactionWalkBack(isFalseReaction: true);
        }
        else
        {
            Log.Info($"Other strike reaction for:{strike.strikeAnimation?.Name ?? strike.strikeName}");
            if (Passes(ai_dodgeBackThenStrikeChance) && CanMove())
                ReactAs(EReactType.DodgeBackThenStrike);
            else if (Passes(ai_chanceToDoubleBackDodge) && CanMove())
                ReactAs(EReactType.DodgeBackThenSit);
            else if (Passes(ai_chanceToDownDodge))
                ReactAs(EReactType.SitDown);
            else
                DeffenceReactionWalkBack(isFalseReaction: true);
        }
    }

    private static bool IsDirection(Strike strike, Vector2 direction) =>
        (strike.inputDirrection - direction).LengthSquared() < SameDirection;

    private IEnumerable<Wait> Reaction(EReactType react) => react switch
    {
        EReactType.DodgeBackThenSit => DodgeBackThenSit(),
        EReactType.DodgeBackThenStrike => DodgeBackThenStrike(),
        EReactType.SitDown => SitDown(),
        EReactType.WalkBack => WalkBack(),
        _ => [],
    };

    private IEnumerable<Wait> DodgeBackThenSit()
    {
        BackButtonPressed();
        yield return Wait.Frame;
        // Two presses one frame apart pass for a double press and start the back jump, provided
        // his strike delay has run out.
        BackButtonPressed();
        yield return Wait.Seconds(SitThenStandSeconds);
        // The jump takes 0.6 seconds and its lunge would come at about 0.85; sitting down at 0.65
        // stops that routine in between, so he lands and ducks without lunging.
        OnBottomDodge();
        yield return Wait.Seconds(HeldSitSeconds);
        // Sitting locks his motion for 1000 seconds, so this release is what gives him back his
        // legs.
        OnReleaseBottomDodge();
    }

    private IEnumerable<Wait> DodgeBackThenStrike()
    {
        M_StopCurrentStrikeRoutines();
        // Lifts any motion lock left by the move he was in before the jump starts.
        StopCharacter(0);
        var backStrike = DoubleBackStrike(force: true);
        // Keeps this reaction running as long as the jump does, so no other starts over it; it
        // also ends if the jump is stopped from elsewhere.
        while (backStrike.IsRunning)
            yield return Wait.Frame;
        Log.Info("---Done double back strike");
    }

    private IEnumerable<Wait> SitDown()
    {
        OnBottomDodge();
        yield return Wait.Seconds(QuickSitSeconds);
        OnReleaseBottomDodge();
    }

    private IEnumerable<Wait> WalkBack()
    {
        for (var walked = 0f; walked < RetreatSeconds; walked += Time.Delta)
        {
            // Moving backwards raises his shield in SetMotionVector, so the retreat is also his
            // guard. The direction is read anew on each frame and follows him if he turns.
            SetMotionVector(-CharacterForward());
            yield return Wait.Frame;
        }
        SetMotionVector(Vector2.Zero);
        // He stands for a moment with the reaction still running, which holds off the next one
        // until 0.8 seconds after it began.
        yield return Wait.Seconds(AfterRetreatSeconds);
    }
}
