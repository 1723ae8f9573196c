namespace Tovrin.Game.CoreServices.StartUp;

/// <summary>A step of the start-up, with the progress to report when it is first passed.</summary>
public sealed record Stage(Func<bool> Passes, float? Progress = null)
{
    /// <summary>Starts a manager and waits for it, but no longer than its own limit.</summary>
    public static Stage Of(Func<ICore> find, float progress)
    {
        float? endOfWait = null;
        return new Stage(Passes, progress);

        bool Passes()
        {
            var manager = find();
            if (manager is { IsInitialized: false, IsInInitialize: false })
            {
                manager.Init();
                endOfWait = manager.IsInInitialize ? Time.RealNow + manager.MaxTimeForInit : null;
            }
            return manager.IsInitialized || endOfWait == null || Time.RealNow >= endOfWait;
        }
    }
}
