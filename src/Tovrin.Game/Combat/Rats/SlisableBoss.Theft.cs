/*
 * Lets a boss steal the bag and run off with it. IETakeGoldBag plays the theft, kills the other
 * bosses, reports the loss and then sets leaving. From then on Leave has to be called once per
 * fixed step; it walks the boss away, fades it out and destroys it.
 */
using Tovrin.Game.Economy.Treasure;

namespace Tovrin.Game.Combat.Rats;

public sealed partial class SlisableBoss
{
    private const float TakeMix = 0.05f;
    private const float GripDelay = 0.34f;
    private const float StrikeDelay = 0.2f;
    private const float LeavingTimeScale = 0.7f;
    private const float KillingBlow = 999999;

    private bool tookBag, leaving;
    private Vector2 leavingDirection;
    private float fade;

    private IEnumerable<Wait> IETakeGoldBag()
    {
        tookBag = true;
        // Read before the boss is stopped: one that came with (1, 0) leaves with (-1, 0).
        leavingDirection = -motionDirrectionRaw;
        // A boss that stood still has no direction to reverse, so it leaves against its facing:
        // flipDirrection 1 with curDir true gives (-1, 0).
        if (leavingDirection == default)
            leavingDirection = new Vector2(-m_creatureAnimator!.flipDirrection * (m_creatureAnimator.curDir ? 1 : -1), 0);
        StopMoveToPoint();
        mr.TimeScale = 1;
        Log.Info($"Take bag");
        StopCharacter(takeBag.Duration);
        m_creatureAnimator?.PlayAnimation(takeBag, loop: false, force: true, mixTime: TakeMix);
        m_creatureAnimator?.run = walkWithBag;
        GoldBag.bagInstance?.Gets();

        yield return Wait.Seconds(GripDelay);
        GoldBag.bagInstance?.OnTakenByRat(mr);

        yield return Wait.Seconds(StrikeDelay);
        mr.TimeScale = LeavingTimeScale;
        // Goes backwards and checks the index again, since a killing blow may take one or more
        // bosses off the list. This boss is spared.
        for (var i = all.Count - 1; i >= 0; i--)
            if (i < all.Count && all[i] != this)
                all[i].OnSlice(KillingBlow);
        SliceGameController.Get?.OnBossStoleBag();
        leaving = true;
    }

    private void Leave()
    {
        SetMotionVector(leavingDirection);
        // Fades over one second: at 0.4 the alpha is 0.6, and at 1 the boss is destroyed.
        fade += Time.Step;
        mr.Color = Color.White.WithAlpha(1 - Maths.Clamp01(fade));
        MoveDirrectionFixed();
        if (fade >= 1)
            Entity.Destroy();
    }
}
