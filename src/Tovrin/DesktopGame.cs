using System.Runtime.InteropServices;
using Tovrin.Engine.Basics;
using Tovrin.Engine.Content;
using Tovrin.Engine.Input;
using Tovrin.Engine.Logging;
using Tovrin.Engine.Rendering;
using Tovrin.Game;
using Tovrin.Window;

namespace Tovrin;

/// <summary>The game in a native window, with the desktop's devices.</summary>
public sealed class DesktopGame : IDisposable
{
    private readonly Stack<IDisposable> devices = [];
    private readonly FramePacer pacer = new();
    private readonly EventPump events;
    private readonly AudioDevice audio;
    private readonly Action draw;
    private bool hasShutDown, isPreloading = ReadsAheadAtOnce;

    public DesktopGame(BootOptions options)
    {
        MemoryPolicy.Apply();
        try
        {
            devices.Push(PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder));
            devices.Push(PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder));
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            devices.Push(audio = new AudioDevice());

            TovrinGame.Start(options with
            {
                ContentFolder = Resources.LocateFolder(),
                DataFolder = options.DataFolder == "" ? Desktop.DataFolder() : options.DataFolder,
                DeviceLanguage = Desktop.Language(),
                OpenLink = Desktop.OpenLink,
                SetResolution = (width, height, fullScreen) => Window?.SetResolution(width, height, fullScreen),
                Audio = audio,
            });
            MemoryPolicy.WatchLoads();
            if (ReadsAheadAtOnce)
                Preloader.Start();
            devices.Push(Window = new GameWindow(TovrinGame.Title));
            SessionEnd.Watch(Window, ShutDown);
        }
        catch
        {
            Dispose();
            throw;
        }
        events = new EventPump(Window);
        Clipboard.Connect(Desktop.ReadClipboard, Desktop.WriteClipboard);
        draw = Window.Draw;
        Renderer.Rehearse();
    }

    public GameWindow Window { get; }

    private static bool ReadsAheadAtOnce => Environment.ProcessorCount > 1;

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Run()
    {
        RunFrame(0);
        Window.ShowDrawn();
        Log.Info("The first frame is on screen");
        Window.SetIcon();
        while (!Application.WantsToQuit)
        {
            if (Application.IsPaused)
                RestWhileMinimised();
            else
                RunFrame(pacer.AwaitFrame(Time.TargetFrameRate));
        }
    }

    /// <summary>
    /// Shows the frame drawn last, then plays the next one and hands its drawing to the driver. A driver that fills pixels
    /// on the processor thus finishes a frame while the game waits for the next one's time, instead of keeping the game
    /// waiting before that.
    /// </summary>
    /// <remarks>
    /// With one core the assets are read ahead only once the first frame is drawn: reading them beside it held that frame
    /// back by as long again. With more, they are read from the start, on another core, and the first frame finds some
    /// of them read.
    /// </remarks>
    public void RunFrame(float seconds)
    {
        Window.ShowDrawn();
        GameLoop.RunFrame(seconds, draw);
        MemoryPolicy.AfterFrame();
        events.Pump();
        if (!isPreloading)
            Preloader.Start();
        isPreloading = true;
    }

    public void Dispose()
    {
        ShutDown();
        while (devices.TryPop(out var device))
            device.Dispose();
        SDL_Quit();
    }

    private void ShutDown()
    {
        if (hasShutDown)
            return;
        hasShutDown = true;
        GameLoop.Shutdown();
        Log.Info("The game has shut down, and its store is on disk");
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Application.Quit();
    }

    private void RestWhileMinimised()
    {
        audio.SetPaused(true);
        while (Application.IsPaused && !Application.WantsToQuit)
            events.Await();
        audio.SetPaused(false);
        pacer.Restart();
    }
}
