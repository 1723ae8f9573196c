namespace Tovrin.Game.Platform.Ads;

/// <summary>A report of an ad unit, with the network that served the ad.</summary>
public sealed record AdEvent(AdEventKind Kind, string UnitId, string Network, int ErrorCode = 0, double Revenue = 0);
