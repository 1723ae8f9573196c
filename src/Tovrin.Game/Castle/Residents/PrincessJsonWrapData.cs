namespace Tovrin.Game.Castle.Residents;

/// <summary>The stored form of the roster.</summary>
public sealed record PrincessJsonWrapData(List<PrincessData> allPrincess, string lastRewardTimeUpdate);
