namespace Tovrin.Game.Levels.Scenery;

/// <summary>Moves a layer sideways with the camera, so that it seems far away.</summary>
public sealed class Parallax : Component
{
    /// <summary>At 0 the layer stands in the world; at 1 it moves with the camera.</summary>
    public float parallaxEffect;

    private Entity? targetObj;
    private Vector2 startpos;

    protected override void OnStart() => (targetObj, startpos) = (Camera.Main?.Entity, Entity.Position);

    protected override void OnStep()
    {
        if (Alive(targetObj))
            Entity.Position = Entity.Position with { X = targetObj.Position.X * parallaxEffect + startpos.X };
    }
}
