namespace Tovrin.Game.Castle.Scenery;

/// <summary>The ivy that creeps over the castle's walls at night.</summary>
public sealed class CastleLeafsContainer : DungeonLook
{
    public required Entity leafs;

    protected override void UpdateLook() => leafs.SetActive(DungeonOn);
}
