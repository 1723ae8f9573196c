using Tovrin.Game.Liquids.Harm;

namespace Tovrin.Game.Liquids.Drops;

/// <summary>A body of liquid made of sprite drops: it lays them out in rows that rest on its own position.</summary>
public sealed class DropBody : Component
{
    private static readonly float RowHeight = MathF.Sqrt(3) / 2;

    public required Template drop;
    public int count = 30;
    public float width = 2;

    /// <summary>How far apart the drops start, a little more than their width so that none starts inside another.</summary>
    public float spacing = 0.3f;

    private LiquidDamage? damage;

    protected override void OnCreate()
    {
        var perRow = Math.Max(1, (int)(width / spacing));
        for (var index = 0; index < count; index++)
        {
            var (row, column) = Math.DivRem(index, perRow);
            // Rows lie half a drop apart, as beads settle, and all within the width.
            var shift = row % 2 == 0 ? spacing / 4 : -spacing / 4;
            var x = (column - (perRow - 1) / 2f) * spacing + shift;
            drop.Instantiate(Entity, Entity.ToWorld(new Vector2(x, spacing / 2 + row * spacing * RowHeight)));
        }
    }

    public bool Burns => damage != null;

    // Made once the level stands, since it looks for the level's chest.
    protected override void OnStart() => damage = Entity.Layer == (int)LiquidKind.Lava ? new() : null;

    /// <summary>
    /// A drop of this body touches a collider: lava burns and melts there as the solver's lava does, with cooldowns of its own.
    /// </summary>
    public void Touch(Collider collider, Vector2 point) => damage?.TouchLava(collider, point);
}
