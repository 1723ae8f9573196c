/*
 * Measures the engine without a real level: Idle counts the bytes allocated by a frame full of
 * components that do nothing, and Boot times starting and disposing of a game.
 */
namespace Tovrin.Tools.Bench;

/// <summary>What the bare frame loop and a headless boot cost.</summary>
public static class CoreBench
{
    public static IEnumerable<Figure> Idle()
    {
        using var game = HeadlessGame.Empty();
        for (var i = 0; i < 2000; i++)
        {
            var idler = new Entity("Idler").Add<Idler>();
            // Of the 200 that also run a routine, half wake each frame and half every 0.1 seconds.
            if (i < 200)
                idler.Run(Waiting(i % 2 == 0 ? Wait.Frame : Wait.Seconds(0.1f)));
        }
        // These frames let start-up allocations pass before counting begins.
        game.Frames(60);
        yield return new("idle.alloc", Measure.BytesPerRun(600, () => GameLoop.RunFrame(HeadlessGame.FrameSeconds)), "bytes");
    }

    public static IEnumerable<Figure> Boot()
    {
        // An untimed first boot keeps one-time costs out of the median.
        HeadlessGame.Start().Dispose();
        yield return new("headless.boot", Measure.Times(9, () => HeadlessGame.Start().Dispose()).Median(), "ms");
    }

    private static IEnumerable<Wait> Waiting(Wait wait)
    {
        while (true)
            yield return wait;
    }

    private sealed class Idler : Component
    {
        protected override void OnStep() { }

        protected override void OnFrame() { }

        protected override void OnLateFrame() { }
    }
}
