namespace Tovrin.Game.CoreServices;

/// <summary>A manager that takes part in the staged start-up.</summary>
public interface ICore
{
    /// <summary>Whether its initialisation has started and not ended.</summary>
    bool IsInInitialize { get; }

    bool IsInitialized { get; }

    /// <summary>The real seconds for which the start-up waits once the manager is initialising.</summary>
    float MaxTimeForInit { get; }

    /// <summary>May finish at once, start work that ends later, or only queue it.</summary>
    void Init();
}
