namespace Tovrin.Game.Castle.Scenery;

/// <summary>The sky and the ground in front of the castle, by day or over the dungeon.</summary>
public sealed class CastleBackgroundContainer : DungeonLook
{
    public required Sprite back, front;
    public required Picture castleBack, dungeonBack, castleFront, dungeonFront;
    public float castleFrontY, dungeonFrontY;
    public Entity? dungeon;

    protected override void UpdateLook()
    {
        back.Picture = DungeonOn ? dungeonBack : castleBack;
        front.Picture = DungeonOn ? dungeonFront : castleFront;
        front.Entity.Position = front.Entity.Position with { Y = DungeonOn ? dungeonFrontY : castleFrontY };
        dungeon?.SetActive(DungeonOn);
    }
}
