namespace Tovrin.Game.CoreServices;

/// <summary>The base of the managers, which sit on the core rig and live as long as the game runs.</summary>
public abstract class CoreSingleton<T> : Component where T : CoreSingleton<T>
{
    /// <summary>The manager. The first request for any manager creates the rig.</summary>
    public static T Get => CoreRig.Manager<T>();

    public static bool AlreadyDestroyed => CoreRig.IsTornDown;

    public bool IsInInitialize { get; protected set; }
    public bool IsInitialized { get; protected set; }

    protected void FinishInit() => (IsInInitialize, IsInitialized) = (false, true);
}
