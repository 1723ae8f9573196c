namespace Tovrin.Game.DevTools.Overlays;

/// <summary>A record kept for a duplicate search that the missing-sprite check does in its stead.</summary>
public sealed class FindDuplicate;
