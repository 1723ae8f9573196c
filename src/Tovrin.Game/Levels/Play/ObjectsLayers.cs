using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Levels.Play;

/// <summary>The colliders of the creatures and loose things that a level held when this was created.</summary>
public sealed class ObjectsLayers : Singleton<ObjectsLayers>
{
    private List<Collider> allLayerMaskColliders = [];

    /// <summary>Lets a collider pass through all of them, or meet them again.</summary>
    public void Ignore(Collider collider, bool ignore)
    {
        allLayerMaskColliders.RemoveAll(other => !Alive(other));
        allLayerMaskColliders.ForEach(other => collider.Ignore(other, ignore));
    }

    protected override void OnCreate()
    {
        var layerMask = LayerMask.Named("Player", "Enemy", "DynamicObject");
        allLayerMaskColliders = World.FindAll<Collider>().FindAll(collider => layerMask.Contains(collider.Entity.Layer));
    }
}
