namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>The settings of live acid.</summary>
public sealed class EmittersInteractionAcid : EmittersInteractionWater;
