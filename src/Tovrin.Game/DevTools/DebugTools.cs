namespace Tovrin.Game.DevTools;

/// <summary>A record kept for the developers' tools, which hold their settings in their scenes instead.</summary>
public sealed class DebugTools;
