namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>Marks where a level has lava.</summary>
public sealed class EmitFromTemplateLava : EmitFromTemplate;
