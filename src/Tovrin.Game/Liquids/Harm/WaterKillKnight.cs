namespace Tovrin.Game.Liquids.Harm;

/// <summary>Marks the trigger at the knight's head: water or acid on it drowns him.</summary>
public sealed class WaterKillKnight : KnightMarker
{
    public static readonly Signal OnInitColl = new();

    protected override void OnCreate() => OnInitColl.Raise();
}
