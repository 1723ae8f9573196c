/*
 * Sends a platform along pointPath, leaving the steps to a PathWalk. OnStart or CheckTrigger may
 * begin the walk, depending on m_StartMovePlatform, and a press goes through the same Action. The
 * motion effects last until Arrive, which the walk calls only under the end rule that stops it for
 * good.
 */
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.Mechanisms.Carriers;

/// <summary>A platform that travels from point to point with whatever lies on it.</summary>
public sealed class EnvirontmentMoveOnPointPlatform : EnvMoveRotateKill
{
    /// <summary>Places in the world.</summary>
    public Vector2[] pointPath = [];

    public StartMovePlatform m_StartMovePlatform;
    public PathWalk.ActionOnEnd m_ActionOnEnd;
    public float delayOnPointPath;
    public Track? track;
    public MotionEffects? motionEffects;

    private readonly PathWalk walk;
    private bool isStart;

    public EnvirontmentMoveOnPointPlatform() => walk = new PathWalk(this);

    public enum StartMovePlatform { OnAwakeStart, PlayerClickOnPlatform, DistanceTrigger, OtherEventStart }

    public override void Action()
    {
        // A walk that has stopped for good stays so, since nothing in this class rewinds it.
        if (m_Routine.IsRunning || walk.isStopAndDontMove)
            return;
        motionEffects?.MoweFX_Start();
        m_Routine = Run(walk.Along(pointPath, m_ActionOnEnd, delayOnPointPath, Arrive));
    }

    public override bool CheckActionBegin() => !walk.isStopAndDontMove;

    protected override void OnStart()
    {
        track?.Lay([Entity.Position, .. pointPath]);
        if (m_StartMovePlatform == StartMovePlatform.OnAwakeStart)
            Action();
    }

    protected override void CheckTrigger()
    {
        // In DistanceTrigger mode the first frame that finds no walk running starts one; isStart
        // makes that happen only once.
        if (m_StartMovePlatform != StartMovePlatform.DistanceTrigger || isStart || m_Routine.IsRunning)
            return;
        Action();
        isStart = true;
        GameplayController.Get?.OnKnightMotionDone();
    }

    private void Arrive()
    {
        motionEffects?.MoweFX_Stop();
        GameplayController.Get?.OnConstructionMotionDone();
    }
}
