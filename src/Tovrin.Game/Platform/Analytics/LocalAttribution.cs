namespace Tovrin.Game.Platform.Analytics;

/// <summary>Writes attribution calls to the services log. No campaign ever led here.</summary>
public sealed class LocalAttribution : LocalService, IAttribution
{
    private const string Service = "attribution";

    public void Connect(string key) => ServicesLog.Write(Service, "connect");

    public void SendEvent(string name) => ServicesLog.Write(Service, name);

    public void RequestDeferredLink(Action<IReadOnlyDictionary<string, string>> answered) =>
        Later(() => answered(new Dictionary<string, string>()));
}
