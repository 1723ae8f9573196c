/*
 * Frames are counted until more than updateInterval has passed, then the label is rewritten and a
 * new count begins.
 */
using System.Globalization;

namespace Tovrin.Game.DevTools.Overlays;

/// <summary>A frame-rate label that counts the frames of each half second of real time.</summary>
public sealed class FPSometr : Component
{
    public float updateInterval = 0.5f;
    public float lastInterval;
    public int frames;
    public float fps;
    public required Label FPS;

    protected override void OnStart() => (lastInterval, frames) = (Time.RealNow, 0);

    protected override void OnFrame()
    {
        frames++;
        var now = Time.RealNow;
        if (now <= lastInterval + updateInterval)
            return;
        // Divides by the time that really passed: 33 frames in 0.55 seconds show 60.
        fps = frames / (now - lastInterval);
        (frames, lastInterval) = (0, now);
        FPS.Text = $"FPS: {fps.ToString("0.#", CultureInfo.InvariantCulture)}";
    }
}
