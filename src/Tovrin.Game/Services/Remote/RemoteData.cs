using Tovrin.Game.Platform.Remote;
using Tovrin.Game.Services.Ads;

namespace Tovrin.Game.Services.Remote;

/// <summary>The values that an operator can change from afar.</summary>
public sealed class RemoteData
{
    public bool androidUpdateIsNecessarily;

    /// <summary>The version that players should run.</summary>
    public string androidVer = "";

    public bool attributionIsOn;
    public string aBTestName = "";
    public string aBTestVal = "";

    /// <summary>The least seconds between two full-screen ads.</summary>
    public int interDelay;

    /// <summary>The standard levels from which interstitials and the banner may show.</summary>
    public int adInterStart, adBannerStart;

    public string placementTimersJSONContent = "";

    /// <summary>An answer replaces every value, also those whose keys it lacks.</summary>
    public static RemoteData From(RemoteAnswer answer) => new()
    {
        androidUpdateIsNecessarily = answer.GetBool("androidUpdateIsNecessarily"),
        androidVer = answer.GetString("androidVersion"),
        attributionIsOn = answer.GetBool("AttributionOn"),
        aBTestName = answer.GetString("ABTestName"),
        aBTestVal = answer.GetString("ABTestVal"),
        interDelay = answer.GetInt("interDelay"),
        adInterStart = answer.GetInt("adInterStart"),
        adBannerStart = answer.GetInt("adBannerStart"),
        placementTimersJSONContent = Readable(answer.GetString("placementTimersJSONContent")),
    };

    /// <summary>A table that does not read is ignored, so that the shipped one holds.</summary>
    private static string Readable(string timers)
    {
        if (PlacementCooldowns.Problem(timers) is not { } problem)
            return timers;
        Log.Error($"The remote 'placementTimersJSONContent' is ignored, since it {problem}");
        return "";
    }
}
