namespace Tovrin.Game.Liquids.Products;

/// <summary>Drops a heap of rocks as the level starts.</summary>
public sealed class EmitRocks : Component
{
    // Rocks on one point would stay stacked in a column; a sunflower spiral packs them into a round heap.
    private const float SpiralDegrees = 137.5f;
    private const float SpiralPitch = 0.2f;

    public required Template RockTemplate0;
    public required Template RockTemplate1;
    public required Template RockTemplate2;
    public int CountRocks = 15;

    protected override void OnCreate()
    {
        Template[] rocks = [RockTemplate0, RockTemplate1, RockTemplate2];
        for (var i = 0; i < CountRocks; i++)
        {
            var place = Entity.Position + Maths.Direction(i * SpiralDegrees) * (SpiralPitch * MathF.Sqrt(i));
            Chance.Pick(rocks).Instantiate<Rock>(Entity.Parent, place).Convertation(place);
        }
        Entity.SetActive(false);
    }
}
