namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>Marks where a level has water.</summary>
public sealed class EmitFromTemplateWater : EmitFromTemplateWaterOrAcid;
