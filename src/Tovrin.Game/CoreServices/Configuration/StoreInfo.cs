/*
 * Derives whether ads run, and which identifiers and store name apply, from the store type at each
 * call.
 */
namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The store of this build, and the names under which that store knows the game.</summary>
public sealed class StoreInfo
{
    public StoreType storeType;
    public string bundleIdentifier = "";
    public string productName = "";
    public OverrideSettings premium = new();

    /// <summary>
    /// CHINA and PREMIUM builds go without ads, as would a store type added later until it is
    /// listed here.
    /// </summary>
    public bool AdsIsOn => storeType is StoreType.APPSTORE or StoreType.GOOGLE_PLAY or StoreType.RU_STORE;

    /// <summary>
    /// An empty premium id is returned as it is, without falling back on the ordinary one.
    /// </summary>
    public string GetBunleID() => storeType == StoreType.PREMIUM ? premium.overrideBundleId : bundleIdentifier;
    public string GetProductName() => storeType == StoreType.PREMIUM ? premium.overrideProductName : productName;

    public string GetStoreName() => storeType switch
    {
        StoreType.GOOGLE_PLAY => "GooglePlay",
        StoreType.RU_STORE => "RuStore",
        StoreType.CHINA => "China",
        StoreType.PREMIUM => "Premium",
        _ => "unknown",
    };
}
