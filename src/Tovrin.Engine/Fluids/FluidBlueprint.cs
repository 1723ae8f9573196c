namespace Tovrin.Engine.Fluids;

/// <summary>How many particles an emitter has, and of what. Its path is that of a recipe, a blank and the count.</summary>
public sealed record FluidBlueprint(FluidMaterial Material, int Count) : IContentValue<FluidBlueprint>
{
    public static FluidBlueprint Load(string path) =>
        TryLoad(path) ?? throw new ArgumentException($"There is no fluid blueprint '{path}'", nameof(path));

    public static FluidBlueprint Read(ContentNode node) =>
        TryLoad(node.Text) ?? throw node.Error($"'{node.Text}' is not the path of a fluid followed by a particle count");

    private static FluidBlueprint? TryLoad(string path) =>
        path.LastIndexOf(' ') is > 0 and var blank && int.TryParse(path.AsSpan(blank), out var count) && count > 0
        && Resources.TryLoad<FluidRecipe>(path[..blank]) is { } recipe
            ? new(new(recipe.Tag, recipe.Viscosity, recipe.GravityScale), count)
            : null;
}
