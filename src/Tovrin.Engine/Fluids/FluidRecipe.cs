namespace Tovrin.Engine.Fluids;

/// <summary>A <see cref="FluidMaterial"/> as a content file, from which blueprints of any size are made.</summary>
public sealed class FluidRecipe : IAsset<FluidRecipe>
{
    public static string Extension => ".fluid.yaml";

    public float Tag { get; init; }
    public float Viscosity { get; init; }
    public float GravityScale { get; init; } = 1;

    public static FluidRecipe Load(ContentFile file) => file.ReadYaml().As<FluidRecipe>();
}
