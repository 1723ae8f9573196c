using System.Diagnostics;

namespace Tovrin.Tools.Bench;

/// <summary>The game in its real window at 540 x 960, played by the tools, with every frame timed from input to screen.</summary>
internal sealed class TimedWindow : IDisposable
{
    private const int Height = 960;

    private static readonly TimeSpan Period = TimeSpan.FromSeconds(HeadlessGame.FrameSeconds);

    private DesktopGame desktop = null!;
    private List<double>? recording;

    public TimedWindow() => Game = HeadlessGame.Drive(Open, RunFrame);

    public HeadlessGame Game { get; }

    /// <summary>What the window's frames are drawn with, since a figure means little without it.</summary>
    public string Drawing => desktop.Window.Drawing;

    /// <summary>Whether frames come sixty a second, as they do for a player, or one right after another.</summary>
    public bool IsPaced { get; init; } = true;

    /// <summary>Hurries through a long run: only one frame in so many is drawn.</summary>
    public int DrawsEvery { get; init; } = 1;

    /// <summary>The time of each frame of some play, in milliseconds.</summary>
    public List<double> FramesOf(Action play)
    {
        var times = recording = [];
        play();
        recording = null;
        return times;
    }

    public void Dispose()
    {
        Game.Dispose();
        desktop.Dispose();
    }

    private void Open(BootOptions options)
    {
        desktop = new DesktopGame(options);
        desktop.Window.Resize(Height);
        desktop.Window.IgnoreRefreshRate();
    }

    private void RunFrame(float seconds)
    {
        var start = Stopwatch.GetTimestamp();
        if (Time.Frame % DrawsEvery == 0)
            desktop.RunFrame(seconds);
        else
            GameLoop.RunFrame(seconds);
        var spent = Stopwatch.GetElapsedTime(start);
        recording?.Add(spent.TotalMilliseconds);
        if (IsPaced && spent < Period)
            Thread.Sleep(Period - spent);
    }
}
