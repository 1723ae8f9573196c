namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>Marks a liquid that turns lava into rocks and vapour.</summary>
public abstract class EmitFromTemplateWaterOrAcid : EmitFromTemplate
{
    public int maxRocksCount = 15;
    public int maxVaporCount = 30;

    protected override EmittersInteraction AddEvents() =>
        new EmittersInteractionWater { isFlask = isFlask, MaxRocksCount = maxRocksCount, MaxVaporCount = maxVaporCount };
}
