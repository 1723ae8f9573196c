/*
 * Decides where the enemy walks and when he attacks, from the distance, chance and two timers.
 * FightLogic tries its cases in order: answer at close range, pace while chasingTimer or
 * t_strikeDelay runs, close in, and at last strike. chasingTimer spaces out his attacks, and
 * updateMotionVectorTime spaces out his changes of pace. The strike picked by
 * ChooseStrikeBySituation also sets how near he must come before he makes it.
 */
namespace Tovrin.Game.Combat.Fight.Fighters;

// Between reactions: he paces, keeps his distance, closes in and strikes with whatever suits the range.
public sealed partial class CombatCharacter_AI
{
    private const float CloseRangeDraw = 0.3f;
    private const float PlayerStrikeDelayToAnswer = 0.4f;
    private const float ChaseDistance = 3.3f;
    private const float ChaseRethink = 2;
    private const float BackOffRethink = 0.15f;
    private const float ShortestPace = 0.4f;
    private const float PaceSpread = 1.2f;
    private const float LeastChase = 0.15f;
    private const float StrikeDelayAfterStrike = 0.9f;
    private const float FreshChase = 5;

    /// <summary>The strike whose reach best fits the distance; only breaking strikes while the knight blocks.</summary>
    public Strike ChooseStrikeBySituation()
    {
        var candidates = enemyCharacter is { isBlocked: true } ? strikes.FindAll(strike => strike.breakHand) : strikes;
        Strike? best = null;
        var bestScore = float.MaxValue;
        foreach (var strike in candidates)
        {
            // The best fit is a reach equal to the distance plus strikeDistance: at distance 3
            // with a strikeDistance of 1, a reach of 4 scores 0 and a reach of 2 scores 2.
            var score = MathF.Abs(distToEnemy - strike.strikeGuesssDistance + strikeDistance);
            if (score < bestScore)
                (best, bestScore) = (strike, score);
        }
        // Used when the knight blocks and no strike breaks a shield; the list of strikes must not
        // be empty.
        return best ?? strikes[0];
    }

    private void FightLogic(CombatCharacter enemy)
    {
        updateMotionVectorTime -= Time.Delta;
        if (distToEnemy <= strikeDistance)
        {
            chasingTimer = 0;
            // A draw of 0.3 or less falls through with the chase timer at zero, so he may strike
            // from close up instead of answering.
            if (Chance.Value > CloseRangeDraw)
            {
                AnswerAtCloseRange(enemy);
                return;
            }
        }

        if (chasingTimer > 0 || t_strikeDelay > 0)
        {
            chasingTimer -= Time.Delta;
            if (updateMotionVectorTime <= 0)
                Pace();
            return;
        }

        // An earlier choice is kept while he closes in, so the range he aims for does not shift
        // under him; it is made afresh on arrival, for the distance and block of that moment.
        targetStrike ??= ChooseStrikeBySituation();
        if (distToEnemy >= strikeDistance + targetStrike.strikeGuesssDistance)
        {
            SetMotionVector(dirToEnemy.Normalized());
            return;
        }
        targetStrike = ChooseStrikeBySituation();
        // The clip's length is read before ExecuteTargetStrike, which empties targetStrike.
        chasingTimer = Chance.Range(LeastChase, ai_chaseMaximumTime) + (targetStrike.strikeAnimation?.Duration ?? 0);
        ExecuteTargetStrike();
        t_strikeDelay += StrikeDelayAfterStrike;
        SetMotionVector(Vector2.Zero);
        if (chasingTimer == 0)
            chasingTimer = FreshChase;
    }

    private void AnswerAtCloseRange(CombatCharacter enemy)
    {
        // With his shield whole he backs away, which raises it; once it is broken he has to dodge.
        if (!isBlockBreaked)
        {
            ReactAs(EReactType.WalkBack);
            return;
        }
        // The knight's strike delay stands in for being mid-blow: at 0.4 or less there is nothing
        // worth dodging.
        if (enemy.t_strikeDelay <= PlayerStrikeDelayToAnswer)
            return;

        // A strike that cannot be dodged, or none at all, leaves him only the jump back.
        if (enemy.GetCurrentStrike() is { canBeDodged: true })
            ReactAs(EReactType.SitDown);
        else
            ReactAs(Chance.Value > ai_dodgeBackThenStrikeChance ? EReactType.DodgeBackThenStrike : EReactType.DodgeBackThenSit);
    }

    private void Pace()
    {
        if (distToEnemy > ChaseDistance)
        {
            SetMotionVector(dirToEnemy.Normalized());
            updateMotionVectorTime = ChaseRethink;
        }
        else if (distToEnemy < strikeDistance + ReachMargin && ai_keepDistanceFromEnemy)
        {
            SetMotionVector(-dirToEnemy.Normalized());
            updateMotionVectorTime = BackOffRethink;
        }
        else
        {
            // A draw of 0.5 gives a full second before he turns about again.
            updateMotionVectorTime = ShortestPace + Chance.Value * PaceSpread;
            motionVector = -motionVector;
            SetMotionVector(motionVector);
        }
    }
}
