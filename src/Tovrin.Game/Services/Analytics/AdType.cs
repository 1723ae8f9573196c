namespace Tovrin.Game.Services.Analytics;

/// <summary>The kinds of full-screen ad, spelled as they are reported.</summary>
public enum AdType
{
    interstitial,
    rewarded,
    int_crossPromo,
}
