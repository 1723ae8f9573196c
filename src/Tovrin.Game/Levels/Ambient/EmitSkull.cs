/*
 * When it is created, picks random templates and instantiates CountSkull of them around its own
 * position, each with a physics body, then switches its own entity off.
 */
namespace Tovrin.Game.Levels.Ambient;

/// <summary>Throws a heap of loose skulls and bones into its level.</summary>
public sealed class EmitSkull : Component, IChecked
{
    private const float SmallestScale = 0.2f;
    private const float LargestScale = 0.35f;

    // Bodies on one and the same point would only stack up in a column.
    private const float Scatter = 0.05f;

    public Template? SkullTemplate0;
    public Template? SkullTemplate1;
    public Template? SkullTemplate2;
    public Template? SkullTemplate3;
    public Template? SkullTemplate4;
    public Template? SkullTemplate5;
    public int CountSkull = 15;

    /// <summary>
    /// Built anew on each read, with unset slots dropped, so the six fields may be filled in any
    /// order and with gaps.
    /// </summary>
    private List<Template> Skulls =>
        [.. new[] { SkullTemplate0, SkullTemplate1, SkullTemplate2, SkullTemplate3, SkullTemplate4, SkullTemplate5 }
            .OfType<Template>()];

    public void Check(ContentCheck check) => check.Require(Skulls.Count > 0, nameof(SkullTemplate0), "a heap needs a template");

    protected override void OnCreate()
    {
        // The heap hangs under this entity's parent, not under the entity itself, so the
        // SetActive(false) below does not hide the bones.
        var (heap, kinds) = (new Entity("parentSkull", Entity.Parent), Skulls);
        for (var i = 0; i < CountSkull; i++)
        {
            Chance.Pick(kinds).Instantiate(heap, Entity.Position + Chance.InsideCircle * Scatter, skull =>
            {
                (skull.Layer, skull.LocalZ) = (Layers.Named("Skulls"), Entity.LocalZ + 1);
                skull.Scale = new(Chance.Range(SmallestScale, LargestScale));
            }).Add<Body>();
        }
        Entity.SetActive(false);
    }
}
