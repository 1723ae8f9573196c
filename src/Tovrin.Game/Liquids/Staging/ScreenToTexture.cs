using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Scenery;
using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Liquids.Staging;

/// <summary>Lays a small picture of the scenery behind the whole level, and moves the level's flames to the fire layer.</summary>
public sealed class ScreenToTexture : Component
{
    private const int PreviewLayer = 20;
    private const int Shrink = 10;
    private const float Clearance = 0.1f;

    // The plane's lower edge lies its height divided by this below the origin.
    private const float DropDivisor = 2.57f;

    private Picture? mapScreenRT;

    public IEnumerable<Wait> CreateTextures(Template Plane)
    {
        yield return Wait.EndOfFrame;
        if (Camera.Main is { } camera)
            LayPlane(Plane, camera);
        foreach (var flame in World.FindEntities(entity => entity.HasTag(TagController.Tag.Fire))
            .SelectMany(fire => fire.Children))
            flame.Layer = LiquidKinds.FireLayer;
    }

    private void LayPlane(Template template, Camera camera)
    {
        var depth = World.FindAll<Sprite>().Select(sprite => sprite.Entity.Z).DefaultIfEmpty().Max() + Clearance;
        var size = camera.View.Size;
        var plane = template.Instantiate<Sprite>(LevelLoader.GarbageParent, new Vector2(0, size.Y / 2 - size.Y / DropDivisor));
        (plane.Entity.Z, plane.Size, plane.Picture) = (depth, size, mapScreenRT ??= Photograph(camera));

        // A backdrop hides all of it, and a screenful of pixels is dear.
        plane.Enabled = World.Find<Backdrop>() == null;
    }

    private static Picture Photograph(Camera main)
    {
        var scenery = (World.Find("Visual")?.Children ?? []).Select(child => (Entity: child, child.Layer)).ToList();
        scenery.ForEach(part => part.Entity.Layer = PreviewLayer);

        var preview = new Entity("PreviewCamera") { Position = main.Entity.Position }
            .Add(new Camera { Offscreen = true, Size = main.Size, Mask = LayerMask.Of(PreviewLayer) });
        var picture = preview.Render((int)Screen.Width / Shrink, (int)Screen.Height / Shrink);
        preview.Entity.DestroyNow();

        scenery.ForEach(part => part.Entity.Layer = part.Layer);
        return picture;
    }
}
