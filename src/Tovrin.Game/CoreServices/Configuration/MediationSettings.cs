namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The account with an ad source.</summary>
public sealed class MediationSettings
{
    public string sdkKey = "";
    public string interstitialUnitId = "";
    public string rewardedUnitId = "";
    public string bannerUnitId = "";
    public string appOpenUnitId = "";

    /// <summary>The network whose rewarded ads pay as soon as they are displayed.</summary>
    public string payOnDisplayNetwork = "";
}
