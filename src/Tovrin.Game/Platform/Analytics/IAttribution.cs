namespace Tovrin.Game.Platform.Analytics;

/// <summary>The service that tells which campaign an installation came from.</summary>
public interface IAttribution
{
    /// <summary>Opts in and connects.</summary>
    void Connect(string key);

    void SendEvent(string name);

    void RequestDeferredLink(Action<IReadOnlyDictionary<string, string>> answered);
}
