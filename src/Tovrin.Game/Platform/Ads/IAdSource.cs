namespace Tovrin.Game.Platform.Ads;

/// <summary>What the mediation back-end needs of whoever serves the ads.</summary>
public interface IAdSource
{
    string Name { get; }
    bool IsInitialized { get; }

    /// <summary>Screen units for each of the points in which banners are measured.</summary>
    float Density { get; }

    bool IsTablet { get; }

    void Initialize(string key, string userId);

    void SetFlags(bool consent, bool doNotSell, bool ageRestricted, bool muted);

    /// <summary>The one unit of a format. A banner lies at the bottom centre of the screen.</summary>
    IAdUnit Unit(AdFormat format, string unitId);

    void ShowDebugger();
}
