namespace Tovrin.Game.DevTools.Overlays;

/// <summary>A record kept for a check of a level's mechanisms that the level counters do in its stead.</summary>
public sealed class MechanicsChecker;
