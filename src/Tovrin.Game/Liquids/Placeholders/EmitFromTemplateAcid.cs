namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>Marks where a level has acid.</summary>
public sealed class EmitFromTemplateAcid : EmitFromTemplateWaterOrAcid
{
    /// <summary>The cloud that it gives off in water.</summary>
    public Template? Gaz;

    protected override EmittersInteraction AddEvents() =>
        new EmittersInteractionAcid { isFlask = isFlask, MaxRocksCount = maxRocksCount, MaxVaporCount = maxVaporCount };
}
