namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The keys and addresses of a deployment. Whatever is left empty is not contacted.</summary>
public sealed class ServiceSettings
{
    /// <summary>Whether the game behaves as on a device with a network.</summary>
    public bool reachable = true;

    public string remoteEnvironmentId = "";
    public string consentPublisherCode = "";
    public string eventAnalyticsAppId = "";
}
