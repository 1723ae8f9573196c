namespace Tovrin.Game.Platform.Analytics;

/// <summary>Writes app-analytics events to the services log.</summary>
public sealed class LocalAppAnalytics : LocalService, IAppAnalytics
{
    public void CheckDependencies(Action<bool> answered) => Later(() => answered(true));

    public void LogEvent(string name, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        ServicesLog.Write("app", name, parameters);
}
