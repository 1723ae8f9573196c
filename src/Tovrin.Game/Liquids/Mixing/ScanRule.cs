namespace Tovrin.Game.Liquids.Mixing;

/// <summary>When two particles of different kinds count as mixed: either tag strictly within a window, and near enough.</summary>
internal readonly record struct ScanRule(float Low, float High, float Distance)
{
    public static readonly ScanRule WaterWithLava = new(3, 7, 0.7f);
    public static readonly ScanRule AcidWithLava = new(4, 8, 0.7f);
    public static readonly ScanRule WaterWithOil = new(1, 5, 0.4f);
    public static readonly ScanRule AcidWithOil = new(2, 6, 0.4f);
    public static readonly ScanRule AcidWithWater = new(1, 4, 0.4f);
    public static readonly ScanRule OilWithLava = new(6.5f, 7.5f, 0.4f);

    public bool Holds(Drop first, Drop second) =>
        (Contains(first.Tag) || Contains(second.Tag)) && Vector2.Distance(first.Position, second.Position) < Distance;

    private bool Contains(float tag) => tag > Low && tag < High;
}
