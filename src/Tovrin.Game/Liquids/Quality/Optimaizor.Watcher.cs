using Tovrin.Game.CoreServices;
using Tovrin.Game.Services.Analytics;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Liquids.Quality;

// Steps down to a cheaper preset when play is slow for long, and back up when it is fast for longer.
public sealed partial class Optimaizor
{
    private const float SlowFps = 25;
    private const float FastFps = 30;
    private const int SlowSamples = 50;
    private const int FastSamples = 150;
    private const float SettleSeconds = 0.1f;
    private const float RestSeconds = 0.25f;

    /// <summary>Takes <see cref="fpsCount"/> as it is set instead of measuring it.</summary>
    public bool test;

    public float fpsCount;

    // Counts slow and fast samples alike.
    private int stack;

    public void ResetStacks(Condition condition, EGameEvent gameEvent) => stack = 0;

    protected override void OnEnable() => WhileEnabled(EventsController.OnGameOver, ResetStacks);

    protected override void OnFocus(bool focused) => stack = focused ? 0 : stack;

    private IEnumerable<Wait> WatchFrameRate()
    {
        while (true)
        {
            if (AnalyticController.Get.globalGameState == EGlobalGameState.GAMEPLAY_IN_PROGRESS)
            {
                yield return Wait.Seconds(SettleSeconds);
                Sample();
            }
            yield return Wait.RealSeconds(RestSeconds);
        }
    }

    private void Sample()
    {
        fpsCount = test ? fpsCount : 1 / Time.Delta;
        var visited = OptimizationController.Get?.qualitySettingsIndex;
        if (fpsCount < SlowFps && ++stack > SlowSamples)
        {
            CurrentSetting++;
            visited?.Add(current);
        }
        else if (fpsCount >= FastFps && ++stack > FastSamples && current <= DefaultPreset)
        {
            stack = 0;
            if (visited == null || visited.Contains(current - 1))
                return;
            CurrentSetting--;
            visited.Add(current);
        }
    }
}
