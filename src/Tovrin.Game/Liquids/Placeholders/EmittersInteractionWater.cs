namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>The settings of live water.</summary>
public class EmittersInteractionWater : EmittersInteraction;
