namespace Tovrin.Game.Platform.Analytics;

/// <summary>The service that counts openings of the game, a few markers and ad revenue.</summary>
public interface IAppAnalytics
{
    const string AppOpen = "app_open";

    /// <summary>Answers whether the service is available.</summary>
    void CheckDependencies(Action<bool> answered);

    void LogEvent(string name, params ReadOnlySpan<(string Name, object? Value)> parameters);
}
