namespace Tovrin.Game.Liquids.Placeholders;

/// <summary>Marks where a level has a gas that flows like a liquid, but upwards.</summary>
public sealed class EmitFromTemplateGas : EmitFromTemplate
{
    public GasCapacity capacityGas = GasCapacity.gas120;

    /// <summary>An emitter for each capacity.</summary>
    public List<Template> EmittersList = [];

    public enum GasCapacity { gas80, gas120, gas160, gas240, gas320, gas480, gas640 }

    public override FluidEmitter Ini()
    {
        EmitterTemplate = EmittersList.ElementAtOrDefault((int)capacityGas) ?? EmitterTemplate;
        return base.Ini();
    }
}
