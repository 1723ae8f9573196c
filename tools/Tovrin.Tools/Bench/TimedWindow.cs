using System.Diagnostics;

namespace Tovrin.Tools.Bench;

/// <summary>
/// The game in its real window at 540 x 960, played by the tools, with every frame timed as the game spends it: from showing
/// the frame before, through input, play and drawing, until its own drawing is handed to the driver. Where a frame is shown
/// at the start of the next, each is also timed until it is on screen: its input, play and drawing, then the wait for the
/// driver to show it, without the wait for the next frame's time between them.
/// </summary>
internal sealed class TimedWindow : IDisposable
{
    private const int Height = 960;

    private static readonly TimeSpan Period = TimeSpan.FromSeconds(HeadlessGame.FrameSeconds);

    private const int SwitchFrames = 60;

    private DesktopGame desktop = null!;
    private List<double>? recording, switchedOff, showing;

    // The frame drawn last, until it is on screen: where its time goes, and how long the game spent on it.
    private (List<double>? Into, double Spent) unshown;

    public TimedWindow() => Game = HeadlessGame.Drive(Open, RunFrame);

    public HeadlessGame Game { get; }

    /// <summary>What the window's frames are drawn with, since a figure means little without it.</summary>
    public string Drawing => desktop.Window.Drawing;

    /// <summary>Whether frames come sixty a second, as they do for a player, or one right after another.</summary>
    public bool IsPaced { get; init; } = true;

    /// <summary>Hurries through a long run: only one frame in so many is drawn.</summary>
    public int DrawsEvery { get; init; } = 1;

    /// <summary>Is called after every frame, untimed.</summary>
    public Action? AfterFrame { get; init; }

    /// <summary>
    /// Draws still layers anew every frame for a second in every two, so that what keeping them saves is measured side by
    /// side, under the same load.
    /// </summary>
    public bool AlternatesStill { get; init; }

    /// <summary>The time of each frame of some play, in milliseconds.</summary>
    public List<double> FramesOf(Action play) => FramesApartOf(play).Kept;

    /// <summary>
    /// Like <see cref="FramesOf"/>, with each frame's time until it is on screen, and the frames drawn without kept still
    /// layers apart.
    /// </summary>
    public Timings FramesApartOf(Action play)
    {
        var timings = new Timings(recording = [], showing = [], switchedOff = []);
        play();
        (recording, switchedOff, showing) = (null, null, null);
        Renderer.KeepsStill = true;
        return timings;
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
        var plain = AlternatesStill && recording != null && Time.Frame / SwitchFrames % 2 == 1;
        Renderer.KeepsStill = !plain;
        var start = Stopwatch.GetTimestamp();
        desktop.Window.ShowDrawn();
        var shown = Stopwatch.GetTimestamp();
        if (unshown.Into is { } into && into == showing)
            into.Add(unshown.Spent + Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds);

        if (Time.Frame % DrawsEvery == 0)
            desktop.RunFrame(seconds);
        else
            GameLoop.RunFrame(seconds);
        var spent = Stopwatch.GetElapsedTime(start);
        (plain ? switchedOff : recording)?.Add(spent.TotalMilliseconds);
        unshown = (plain ? null : showing, Stopwatch.GetElapsedTime(shown).TotalMilliseconds);
        AfterFrame?.Invoke();
        if (IsPaced && spent < Period)
            Thread.Sleep(Period - spent);
    }

    /// <summary>
    /// Each frame's time until its drawing is handed to the driver and until it is on screen, and the frames drawn without
    /// kept still layers, in milliseconds.
    /// </summary>
    public sealed record Timings(List<double> Kept, List<double> Shown, List<double> Plain);
}
