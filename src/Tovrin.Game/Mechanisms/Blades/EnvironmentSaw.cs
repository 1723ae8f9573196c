/*
 * Walks a saw along one of two lists of points and turns its blade. Action starts the walk on the
 * list that m_SawPath selects, through a PathWalk that keeps the progress, and SwitchSawPath drops
 * a running walk in favour of the other list. The blade turns in OnFrame, independently of the
 * walk, from the first Action on.
 */
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms.Carriers;

namespace Tovrin.Game.Mechanisms.Blades;

/// <summary>A spinning saw that walks a deadly path until something switches it to a safe one.</summary>
public sealed class EnvironmentSaw : EnvMoveRotateKill
{
    private const float DegreesPerSawSpeed = 100;

    public required Entity blade;
    public float sawSpeed = 1;

    /// <summary>Places in the world.</summary>
    public Vector2[] pointPathDeath = [], pointPathSave = [];

    public SawPath m_SawPath;
    public StartMovePlatform m_StartMovePlatform;
    public PathWalk.ActionOnEnd m_ActionOnEnd;
    public float delayOnPointPath;
    public Track? deathTrack, saveTrack;
    public MotionEffects? motionEffects;

    private readonly PathWalk walk;
    private bool isSawSpin;

    public EnvironmentSaw() => walk = new PathWalk(this);

    public enum StartMovePlatform { OnAwakeStart, OtherEventStart }

    public enum SawPath { DeathPath, SavePath }

    public override void Action()
    {
        if (m_Routine.IsRunning)
            return;
        // The effects and the announcement belong to the first start; isSawSpin is never cleared,
        // so an Action after a switch only starts a walk.
        if (!isSawSpin)
        {
            isSawSpin = true;
            motionEffects?.MoweFX_Start();
            AnnounceUse();
        }
        // Read once, so changing m_SawPath during a walk neither redirects it nor alters what Park
        // reports.
        var isSafe = m_SawPath == SawPath.SavePath;
        m_Routine = Run(walk.Along(isSafe ? pointPathSave : pointPathDeath, m_ActionOnEnd, delayOnPointPath, () => Park(isSafe)));
    }

    public override bool CheckActionBegin() => !walk.isStopAndDontMove;

    public void ChangeSawPath(SawPath sawPath) => m_SawPath = sawPath;

    /// <summary>Sends it once along its other path, to stay at the end.</summary>
    public void SwitchSawPath()
    {
        ChangeSawPath(m_SawPath == SawPath.DeathPath ? SawPath.SavePath : SawPath.DeathPath);
        // Action ignores calls while a routine runs, so the old walk must stop first. Without the
        // rewind, the new list would be entered at the old list's index.
        m_Routine.Stop();
        walk.Rewind();
        m_ActionOnEnd = PathWalk.ActionOnEnd.OnEndPathStopAndDontMove;
        Action();
    }

    protected override void OnStart()
    {
        deathTrack?.Lay([Entity.Position, .. pointPathDeath]);
        saveTrack?.Lay(pointPathSave);
        if (m_StartMovePlatform == StartMovePlatform.OnAwakeStart)
            Action();
    }

    protected override void OnFrame()
    {
        // A sawSpeed of 2 gives 200 degrees a second.
        if (isSawSpin)
            blade.LocalRotation = Maths.Repeat(blade.LocalRotation + sawSpeed * DegreesPerSawSpeed * Time.Delta, 360);
    }

    private static void Park(bool isSafe)
    {
        if (isSafe)
            GameplayController.Get?.OnConstructionMotionDone();
    }
}
