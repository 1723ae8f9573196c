using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Mechanisms.Carriers;

namespace Tovrin.Game.Mechanisms.Blades;

/// <summary>An axe that sweeps from side to side, slowing towards each edge, until it is told to stay at one.</summary>
public sealed class EnvironmentAxeSwaying : EnvMoveRotateKill, IChecked
{
    private const float EdgeMargin = 0.3f;

    public StartAxeSwaying m_StartAxeSwaying;

    /// <summary>The wait before the first swing.</summary>
    public float delayOnEdge;

    /// <summary>From one edge to the other, in degrees.</summary>
    public float axeAngleSwying = 120;

    /// <summary>Whether it is on its way to the left edge.</summary>
    public bool isReverseNow = true;

    public RandomPlaySound? swingSound;

    private float restAngle;
    private bool isStop;

    public enum StartAxeSwaying { OnAwakeStart, OtherEventStart }

    public void Check(ContentCheck check) =>
        check.Require(axeAngleSwying is > 0 and < 180, nameof(axeAngleSwying), "an axe swings less than 180 degrees");

    public override void Action() => m_Routine = Run(Sway());

    public override void StopAction() => isStop = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        restAngle = Entity.LocalRotation;
        if (m_StartAxeSwaying == StartAxeSwaying.OnAwakeStart)
            Action();
    }

    private IEnumerable<Wait> Sway()
    {
        yield return Wait.Seconds(delayOnEdge);
        while (true)
        {
            var edge = restAngle + (isReverseNow ? -axeAngleSwying : axeAngleSwying) / 2;
            Entity.LocalRotation = Maths.Lerp(Entity.LocalRotation, edge, speed * Time.Delta);
            if (!isStop && MathF.Abs(edge - Entity.LocalRotation) <= EdgeMargin)
            {
                isReverseNow = !isReverseNow;
                swingSound?.RandomPlay();
            }
            yield return Wait.Frame;
        }
    }
}
