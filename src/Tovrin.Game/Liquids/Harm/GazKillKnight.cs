namespace Tovrin.Game.Liquids.Harm;

/// <summary>Marks the collider through which the knight breathes gas.</summary>
public sealed class GazKillKnight : KnightMarker;
