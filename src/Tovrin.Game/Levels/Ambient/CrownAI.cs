/*
 * Drives a crow between its perch and the sky through crowState. A scare or a switched mechanism
 * starts Flee, which sets FlyAway; OnFrame then does the moving until Flee sets Idle again. After
 * a further wait, Flee sends the crow to lastGoodPoint through FlyTo, which moves it frame by
 * frame and lands it. Flee and FlyTo are routines of the same component, and OnScared stops them
 * all before it starts a new flight.
 */
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Levels.Ambient;

/// <summary>A crow that sits and caws, flees when something stirs, and comes back a while later.</summary>
public sealed class CrownAI : Component, EnvCreature
{
    private const float CruiseSpeed = 3;
    private const float LandingSpeed = 0.8f;
    private const float TopFleeSpeed = 2.2f;
    private const float BrakingDistance = 1.5f;
    private const float ArrivalDistance = 0.09f;
    private const float FleeSeconds = 4;
    private const float TakeOffShare = 0.35f;
    private const float FlapsPerSpeed = 1.3f;
    private const float UnitsPerSpeed = 2;
    private const float LevellingRate = 5;
    private const float BrakingRate = 4;

    public required SkeletonClip idle;
    public required SkeletonClip Up;
    public required SkeletonClip Fly;
    public required SkeletonClip down;
    public required SkeletonClip caar;
    public required SkeletalAnimator m_skeletalAnimator;
    public float flySpeed = 1;

    private Routine scaredRoutine;
    private Vector2 motionDirrection;
    /// <summary>
    /// The latest perch given to FlyTo. Without one, a crow that has fled does not come back.
    /// </summary>
    private GoodPoint? lastGoodPoint;
    private float t_caarTime;

    public enum ECrownState
    {
        Idle,
        PrepareFly,
        FlyAway,
        Fly,
    }

    public ECrownState crowState { get; private set; }

    private Skeleton Figure => m_skeletalAnimator.skeletonAnimation!;

    public void SetFinePosition(GoodPoint point) => Run(FlyTo(point));

    public void OnScared(Vector2 point)
    {
        // The flee routine includes the wait before the return, so further scares are ignored
        // through all of it.
        if (scaredRoutine.IsRunning || crowState == ECrownState.FlyAway)
            return;
        // Ends a flight to a perch or a landing, which would otherwise move the crow against the
        // flight away.
        StopRoutines();
        scaredRoutine = Run(Flee(point));
    }

    public void ReactOnObject(InteractableObject mechanism)
    {
        // PrepareFly is not in this list, so a second mechanism during take-off changes nothing.
        if (crowState is not (ECrownState.Idle or ECrownState.Fly))
            return;
        crowState = ECrownState.PrepareFly;
        // Stopped first because OnScared returns while a flee is running. This lets a mechanism
        // scare the crow again during its wait to return.
        scaredRoutine.Stop();
        OnScared(mechanism.Entity.Position);
    }

    protected override void OnCreate()
    {
        t_caarTime = Chance.Range(4f, 10f);
        WhileAlive(InteractableObject.ImTurnOn, ReactOnObject);
        WhileAlive(InteractableObject.ImTurnOff, ReactOnObject);
    }

    protected override void OnFrame()
    {
        if (crowState == ECrownState.Idle && (t_caarTime -= Time.Delta) <= 0)
        {
            t_caarTime = Chance.Range(5f, 15f);
            m_skeletalAnimator.PlayAnimation(caar);
            m_skeletalAnimator.AddOnAnimationCompleteEvent(SitStill);
        }
        else if (crowState == ECrownState.FlyAway)
        {
            // Gains 2 a second, so from the default 1 the top speed is reached after about 0.6
            // seconds.
            if (flySpeed < TopFleeSpeed)
                flySpeed += 2 * Time.Delta;
            FlyByVector(motionDirrection, flySpeed, flip: true);
        }
    }

    // A caw that was cut short by a scare still reports its end, in mid-flight.
    private void SitStill()
    {
        if (crowState == ECrownState.Idle)
            m_skeletalAnimator.PlayAnimation(idle, loop: true, force: false, mixTime: 0.1f);
    }

    private IEnumerable<Wait> Flee(Vector2 threat)
    {
        motionDirrection = (Entity.Position - threat).Normalized();
        yield return Wait.Seconds(Chance.Range(0, 0.3f));
        // Only the first 35 percent of the take-off clip is waited for: a clip of 1 second gives
        // way to flying after 0.35.
        yield return Wait.Seconds(TakeOffShare * m_skeletalAnimator.PlayAnimation(Up));

        // Leaves the perch's hierarchy without a visible jump, so the perch no longer carries the
        // crow along.
        Entity.SetParent(LevelLoader.GarbageParent, keepWorldPose: true);
        m_skeletalAnimator.PlayAnimation(Fly, loop: true, force: false, mixTime: 0.2f);
        crowState = ECrownState.FlyAway;
        yield return Wait.Seconds(FleeSeconds);

        // Leaving FlyAway ends the movement in OnFrame, and the crow stays where it got to until
        // the wait is over.
        crowState = ECrownState.Idle;
        yield return Wait.Seconds(Chance.Range(3f, 12f));
        scaredRoutine = default;
        if (lastGoodPoint != null)
            SetFinePosition(lastGoodPoint);
    }

    private IEnumerable<Wait> FlyTo(GoodPoint perch)
    {
        (crowState, lastGoodPoint) = (ECrownState.Fly, perch);
        m_skeletalAnimator.PlayAnimation(Fly, loop: true, force: false, mixTime: 0.2f);
        var speed = CruiseSpeed;
        while (perch.point - Entity.Position is var way && way.Length() > ArrivalDistance)
        {
            // Within 1.5 units the crow brakes: speed eases from 3 towards 0.8, the wings beat at
            // normal pace, and it no longer turns round.
            var isFar = way.Length() > BrakingDistance;
            // The cap keeps a step from passing the perch. With 0.1 left and a frame of 0.1
            // seconds, speed is held to 0.5, which moves exactly 0.1.
            FlyByVector(way, MathF.Min(speed, way.Length() / (UnitsPerSpeed * Time.Delta)), flip: isFar);
            if (!isFar)
                (Figure.TimeScale, speed) = (1, Maths.Lerp(speed, LandingSpeed, BrakingRate * Time.Delta));
            yield return Wait.Frame;
        }

        // Closes the last gap of up to 0.09 before the crow is attached, and attaching keeps this
        // pose. A perch object that is gone is skipped.
        Entity.Position = perch.point;
        if (Alive(perch.perchObject))
            Entity.SetParent(perch.perchObject, keepWorldPose: true);
        yield return Wait.Seconds(m_skeletalAnimator.PlayAnimation(down));
        // Must come before SitStill, which does nothing in any other state.
        crowState = ECrownState.Idle;
        SitStill();
    }

    private void FlyByVector(Vector2 way, float speed, bool flip)
    {
        // Wing beat follows speed: 3 plays the clip at 3.9 times its pace and moves the crow 6
        // units a second.
        Figure.TimeScale = speed * FlapsPerSpeed;
        if (flip)
            Figure.FlipX = way.X <= 0;
        Entity.Position += way.Normalized() * UnitsPerSpeed * speed * Time.Delta;
        // Eases any tilt back to level, taking the signed angle so that the crow turns the shorter
        // way.
        Entity.Rotation = Maths.Lerp(Maths.DeltaAngle(0, Entity.Rotation), 0, LevellingRate * Time.Delta);
    }
}
