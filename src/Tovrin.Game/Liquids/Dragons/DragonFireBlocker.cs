using Tovrin.Game.Levels;

namespace Tovrin.Game.Liquids.Dragons;

/// <summary>Makes a solid box stop a dragon's fire, by lining it with a trigger on the layer that the fire heeds.</summary>
public sealed class DragonFireBlocker : Component
{
    protected override void OnStart()
    {
        var box = Get<BoxCollider>()!;
        var lining = new Entity("Lining", Entity) { Layer = (int)LayerController.Layer.Buttons };
        lining.Add(new BoxCollider { Size = box.Size, Offset = box.Offset, IsTrigger = true });
    }
}
