namespace Tovrin.Game.DevTools.Overlays;

/// <summary>Finds sprites that were left without a picture, as a copied object often is, and clears them off the ground.</summary>
public sealed class SpriteNullCheck : Component
{
    private const string Ground = "Ground";

    public List<Entity> spriteObjects = [];
    public List<Entity> nullSpritesRenderer = [];

    /// <summary>Whether the check runs as the scene is made.</summary>
    public bool validate;

    /// <summary>Whether any sprite without a picture was found.</summary>
    public bool FindNullSprites()
    {
        spriteObjects.Clear();
        var found = false;
        foreach (var sprite in World.FindAll<Sprite>(includeInactive: true))
        {
            if (sprite.Picture != null)
                continue;
            found = true;
            if (sprite.Entity.Name == Ground)
            {
                sprite.Remove();
                continue;
            }
            if (!spriteObjects.Contains(sprite.Entity))
            {
                spriteObjects.Add(sprite.Entity);
                nullSpritesRenderer.Add(sprite.Entity);
            }
            Log.Warning($"THIS WAS A DUPLICATE OR JUST AN EMPTY SPRITE, REPLACE IT {sprite.Entity.Name} ({sprite.Entity})");
        }
        Log.Info($" DUPLICATE SEARCH");
        return found;
    }

    protected override void OnCreate()
    {
        if (validate)
            FindNullSprites();
    }
}
