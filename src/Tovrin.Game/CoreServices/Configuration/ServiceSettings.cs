namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The keys and addresses of a deployment. Whatever is left empty is not contacted.</summary>
public sealed class ServiceSettings
{
    /// <summary>Whether the game behaves as on a device with a network.</summary>
    public bool reachable = true;

    public string remoteEnvironmentId = "";
    public string consentPublisherCode = "";
    public string eventAnalyticsAppId = "";
    public MediationSettings mediation = new();

    /// <summary>The base address of the service that validates the game's version.</summary>
    public string updateServerAddress = "";

    /// <summary>Who is told by mail of a data deletion, and who gets a copy.</summary>
    public string supportAddress = "", supportCopyAddress = "";
}
