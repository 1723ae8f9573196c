/*
 * Drives a princess or frog that has patrol points: LiveInTheCastle runs a behaviour step,
 * CountWalkAndRest moves princessState between Walk and Idle, and FollowMoveType carries out the
 * patrol or the player's tap. ChangeState runs the effects of entering a state, among them the
 * offer to double her coins. CompleteReward and the sad and happy reactions set stopMotion, which
 * suspends the walking and its timers until the clip's callback clears it and puts her back to
 * Walk.
 */
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Castle.Residents;

// Her life in the castle: walks and rests, the tap reactions, and the coins that she hands over.
public sealed partial class Princess
{
    private const int ShortestWalk = 5;
    private const int LongestWalk = 19;
    private const float RestSeconds = 7;
    private const float RewardMix = 0.2f;

    /// <summary>A collection of her coins has started her reward clip.</summary>
    public static readonly Signal<Princess> CompleteRewardEvent = new();

    public string princessName = "";

    /// <summary>Coins are waiting, and her bubble shows them.</summary>
    public bool canGiveReward;

    /// <summary>More than half her cap is waiting, so that she may offer to double it while she rests.</summary>
    public bool doubleReward;

    public List<Term> dialogSentences = [];
    public UISentences? uiSentencesHolder;
    public SkeletonClip? trade, angry, sing_a, talk;
    public EPrincessState princessState;

    /// <summary>
    /// A sad clip gives way to either of these, whereas a happy one starts regardless.
    /// </summary>
    private bool sadAnimation, happyAnimation;

    public enum EPrincessState
    {
        None,
        Walk,
        Idle,
        GiveReward,
    }

    public void ChangeState(EPrincessState newState)
    {
        // CountWalkAndRest calls this on each patrol frame, so the effects below must run on entry
        // alone; a doubleReward set during a rest shows at the next entry.
        if (princessState == newState)
            return;
        princessState = newState;
        switch (newState)
        {
            case EPrincessState.Idle when doubleReward:
                OfferToDouble();
                break;
            case EPrincessState.Idle:
                uiSentencesHolder?.ShowAdPanel(false);
                ChooseRestIdle();
                break;
            case EPrincessState.Walk:
                uiSentencesHolder?.ShowAdPanel(false);
                break;
        }
    }

    public void ChangeRewardState(bool state)
    {
        if (uiSentencesHolder is not { } bubble)
            return;
        canGiveReward = state;
        if (state)
            bubble.EnableRewardPanel();
    }

    /// <summary>Her coins have been collected: she is glad, and then walks on.</summary>
    public void CompleteReward()
    {
        // GiveReward makes PlaySadAnimation and TapLogicPawn ignore taps, and stopMotion keeps
        // CountWalkAndRest from overwriting it while the clip runs.
        princessState = EPrincessState.GiveReward;
        stopMotion = true;
        var length = m_creatureAnimator?.PlayAnimation(m_creatureAnimator.happy, 0, isLoop: false, force: false, RewardMix) ?? -1;
        Idle();
        // A missing animator gives -1, raised to 0 so that she still finishes and walks on.
        Run(After(MathF.Max(0, length), () =>
        {
            stopMotion = false;
            ChangeRewardState(false);
            ChangeState(EPrincessState.Walk);
        }));
        CompleteRewardEvent.Raise(this);
    }

    public void PlaySadAnimation()
    {
        if (princessState == EPrincessState.GiveReward)
            return;
        // Set even when a sad or happy clip is already running; that clip's callback then clears
        // it.
        stopMotion = true;
        if (sadAnimation || happyAnimation)
            return;
        sadAnimation = true;
        React(angry, () => sadAnimation = false);
    }

    public void PlayHappyAnimation()
    {
        happyAnimation = true;
        React(sing_a ?? talk, () => happyAnimation = false);
    }

    /// <summary>Hides her bubble's offer and fades it out, or brings both back.</summary>
    public void EnableUIHolder(bool hidden)
    {
        // Here true hides, whatever the method's name suggests.
        if (uiSentencesHolder is not { } bubble)
            return;
        bubble.RefreshAdPanel(!hidden);
        bubble.canvasGroup.Alpha = hidden ? 0 : 1;
    }

    public void SaySentence()
    {
        // With no sentences the default term goes to the bubble, unlogged.
        var line = dialogSentences.Count > 0 ? Chance.Pick(dialogSentences) : default;
        if (line != default)
            Log.Info($" Princess say {line}");
        uiSentencesHolder?.SetText(line);
    }

    protected override void OnPatrolStarted() => ChangeState(EPrincessState.Walk);

    protected override void OnReactionEnded() => ChangeState(EPrincessState.Walk);

    protected override void OnMoveTypeChanged(EMoveableCreautureCastleMoveType type)
    {
        if (type is EMoveableCreautureCastleMoveType.Input or EMoveableCreautureCastleMoveType.Tap)
            uiSentencesHolder?.ShowAdPanel(false);
    }

    /// <summary>She heads for the last patrol point that lies farther from her than the first does.</summary>
    protected override void ResumePatrol()
    {
        if (patrolPoints.Count == 0)
            return;
        // The first point's distance is the yardstick: with distances 1, 4 and 3 she takes the
        // third point, not the farthest.
        var first = Vector2.Distance(Entity.Position, patrolPoints[0]);
        // FindLast gives the zero vector when no point qualifies, and then the old target stays; a
        // point at exactly (0, 0) counts as none too.
        if (patrolPoints.FindLast(point => Vector2.Distance(Entity.Position, point) > first) is var far && far != default)
            targetPoint = far;
    }

    protected override void ChooseRestIdle()
    {
        // The other way round from the knight: idle_b comes about four times in five.
        if (idle_a != null && idle_b != null && m_creatureAnimator is { } animator)
            animator.idle = Chance.Value > RareIdleShare ? idle_b : idle_a;
    }

    private void InitResident()
    {
        moveTime = _moveTime = Chance.Range(ShortestWalk, LongestWalk + 1);
        pauseTime = _pauseTime = RestSeconds;
    }

    private void LiveInTheCastle()
    {
        if (stopMotion)
            return;
        // The base call skips this class's own override, which would lead straight back here.
        base.CreateureBehaviour();
        if (moveType == EMoveableCreautureCastleMoveType.Patroll)
            CountWalkAndRest();
        FollowMoveType(() =>
        {
            if (princessState == EPrincessState.Idle)
                Idle();
            else if (princessState == EPrincessState.Walk)
                PatrolWalk();
        });
    }

    private void CountWalkAndRest()
    {
        if (moveTime > 0)
        {
            moveTime -= Time.Delta;
            ChangeState(EPrincessState.Walk);
            // Refilled while she walks, so a rest that follows a walk starts at its full length;
            // arriving at a tapped point sets it to 0 instead.
            pauseTime = _pauseTime;
        }
        else if (pauseTime > 0)
        {
            pauseTime -= Time.Delta;
            ChangeState(EPrincessState.Idle);
        }
        else
        {
            moveTime = Chance.Range(ShortestWalk, LongestWalk + 1);
            targetPoint = patrolPoints.Count > 0 ? Chance.Pick(patrolPoints) : targetPoint;
        }
    }

    private void OfferToDouble()
    {
        if (uiSentencesHolder is not { } bubble)
            return;
        if (trade != null && m_creatureAnimator is { } animator)
        {
            // A side set to Top stays; otherwise the panel follows curDir afresh at each offer.
            if (bubble.adPanelSide != UISentences.RewardPanelSide.Top)
                bubble.adPanelSide = animator.curDir ? UISentences.RewardPanelSide.Right : UISentences.RewardPanelSide.Left;
            animator.idle = trade;
        }
        else
        {
            // Without the trade clip she rests as usual, and the offer still shows.
            ChooseRestIdle();
        }
        bubble.ShowAdPanel(true);
    }
}
