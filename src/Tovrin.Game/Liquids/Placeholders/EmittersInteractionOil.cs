namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>The settings of live oil.</summary>
public sealed class EmittersInteractionOil : EmittersInteraction
{
    public Template? Fire;
}
