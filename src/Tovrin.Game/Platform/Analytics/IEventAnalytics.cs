namespace Tovrin.Game.Platform.Analytics;

/// <summary>The service that takes the game's named events, user properties and reports.</summary>
public interface IEventAnalytics
{
    void Initialize(string appKey, string userId, bool tracking, bool verbose);

    void SendEvent(string name, params ReadOnlySpan<(string Name, object? Value)> parameters);

    void ReportLevelUp(int level, IReadOnlyDictionary<string, int> balances);

    void ReportBalances(IReadOnlyDictionary<string, int> balances);

    void ReportTutorialStep(int step);

    /// <summary>Sets a user property or, given null, unsets it.</summary>
    void SetUserProperty(string name, object? value);
}
