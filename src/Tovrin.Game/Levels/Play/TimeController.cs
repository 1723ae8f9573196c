using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Levels.Play;

/// <summary>Plays short moments in slow motion and eases time back to its normal pace.</summary>
public sealed class TimeController : Singleton<TimeController>
{
    public bool useSlowMo;

    private float slowMotionToNormalDelay;

    private static bool IsPaused => Time.Scale == 0;

    public static void SetSlowMotion(float scale, float delay)
    {
        if (Get is { useSlowMo: true } controller && !IsPaused)
            (Time.Scale, controller.slowMotionToNormalDelay) = (scale, delay);
    }

    public static bool IsSlowMo() => Time.Scale < 1;

    // A blow struck as the level closes would otherwise slow the first moments of the next one.
    protected override void OnEnable() => WhileEnabled(LevelLoader.OnLoadLevel, () =>
    {
        slowMotionToNormalDelay = 0;
        if (!IsPaused)
            Time.Scale = 1;
    });

    protected override void OnFrame()
    {
        if (!useSlowMo || IsPaused)
            return;
        if (slowMotionToNormalDelay > 0)
            slowMotionToNormalDelay -= Time.RealDelta;
        else
            Time.Scale = Maths.MoveTowards(Time.Scale, 1, Time.RealDelta);
    }
}
