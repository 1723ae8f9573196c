namespace Tovrin.Engine.Hosting;

/// <summary>The three things a host does: boot, run frames, shut down.</summary>
public static class GameLoop
{
    public static void Boot(BootOptions options)
    {
        Application.Options = options;
        foreach (var assembly in options.AllAssemblies)
            ComponentTypes.Register(assembly);
        Resources.Open(options.ContentFolder);
        Chance.Seed(options.Seed);
        PhysicsWorld.Open();
        Store.Open(options.DataFolder);
    }

    /// <param name="seconds">The real time since the last frame.</param>
    /// <param name="draw">Draws the frame; a headless host leaves it out.</param>
    public static void RunFrame(float seconds, Action? draw = null)
    {
        Time.BeginFrame(seconds);
        Scene.AdvanceLoads();

        Pointer.BeginFrame();
        Keys.BeginFrame();
        Typing.BeginFrame();
        PointerRouter.Route();

        while (Time.NextStep())
        {
            Callbacks.Run(Callback.OnStep);
            PhysicsWorld.Step();
            FluidSolver.StepAll();
            PhysicsWorld.ReportTouches();
            Scheduler.Resume(WaitKind.Step);
        }

        Callbacks.Run(Callback.OnFrame);
        Scheduler.Resume(WaitKind.Frame);
        Callbacks.Run(Callback.OnAnimate);
        Callbacks.Run(Callback.OnLateFrame);
        Canvas.LayOutAll();

        draw?.Invoke();
        RasterSet.EndFrame();

        Scheduler.Resume(WaitKind.EndOfFrame);
        World.FinishDestruction();
        Store.FlushIfOverdue();
    }

    public static void Shutdown()
    {
        try
        {
            Application.Quit();
            Application.SetPaused(true);

            // Scene entities go first, since their last callbacks may still need the managers that are kept.
            foreach (var root in World.Roots.OrderBy(root => root.IsKept).ToList())
                root.DestroyNow();
            World.FinishDestruction();
        }
        finally
        {
            Store.Close();
        }
    }
}
