namespace Tovrin.Game.Levels.Paths;

/// <summary>Marks a place that the knight cannot leave. He knows it by its entity's tag of the same name.</summary>
public sealed class StuckCollider : Component;
