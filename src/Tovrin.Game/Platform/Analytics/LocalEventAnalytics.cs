/*
 * Turns each analytics call into one entry under the same service name in the services log, told
 * apart by the entry's name. It keeps no state, so calls may come in any order, even before
 * Initialize.
 */
namespace Tovrin.Game.Platform.Analytics;

/// <summary>Writes the game's events to the services log.</summary>
public sealed class LocalEventAnalytics : LocalService, IEventAnalytics
{
    private const string Service = "events";

    /// <summary>
    /// Only the user and the tracking choice are logged; appKey and verbose are left out.
    /// </summary>
    public void Initialize(string appKey, string userId, bool tracking, bool verbose) =>
        ServicesLog.Write(Service, "start", ("user", userId), ("tracking", tracking));

    public void SendEvent(string name, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        ServicesLog.Write(Service, name, parameters);

    public void ReportLevelUp(int level, IReadOnlyDictionary<string, int> balances) =>
        ServicesLog.Write(Service, "levelUp", ("level", level), ("balances", balances));

    public void ReportBalances(IReadOnlyDictionary<string, int> balances) =>
        ServicesLog.Write(Service, "balances", ("balances", balances));

    public void ReportTutorialStep(int step) => ServicesLog.Write(Service, "tutorial", ("step", step));

    /// <summary>
    /// The property's own name becomes the field name, and a null value is passed on like any
    /// other.
    /// </summary>
    public void SetUserProperty(string name, object? value) => ServicesLog.Write(Service, "property", (name, value));
}
