namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>Marks where a level has oil.</summary>
public sealed class EmitFromTemplateOil : EmitFromTemplate
{
    public int maxFireCount = 30;

    /// <summary>Seconds for which it burns before it starts to drain.</summary>
    public float timeToLifeOff = 5;

    public Template? fire;

    protected override EmittersInteraction AddEvents() =>
        new EmittersInteractionOil { MaxFireCount = maxFireCount, OilTimeToLifeOff = timeToLifeOff, Fire = fire };
}
