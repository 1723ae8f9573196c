using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Liquids.Placeholders;

namespace Tovrin.Game.Liquids.Products;

/// <summary>Makes the products of reactions while the level is built, so that none is created during play.</summary>
internal static class ProductPool
{
    private static readonly Vector2 Parking = new(-100, 0);

    /// <summary>
    /// A row of parked products for each emitter, each from one of the templates; empty rows without templates.
    /// </summary>
    public static T[][] Build<T>(
        string name, List<Template> templates, List<FluidEmitter> emitters, Func<EmittersInteraction, int> size)
        where T : Component
    {
        if (templates.Count == 0 || emitters.Count == 0)
            return [.. emitters.Select(_ => Array.Empty<T>())];

        var holder = new Entity(name, LevelLoader.GarbageParent);
        return [.. emitters.Select(emitter => Fill<T>(holder, templates, size(emitter.Get<EmittersInteraction>()!)))];
    }

    public static T[] Fill<T>(Entity holder, List<Template> templates, int count) where T : Component
    {
        var products = new T[Math.Max(0, count)];
        foreach (ref var product in products.AsSpan())
        {
            product = Chance.Pick(templates).Instantiate<T>(holder, Parking);
            product.Get<Body>()?.PrepareShapes();
            product.Entity.SetActive(false);
        }
        return products;
    }
}
