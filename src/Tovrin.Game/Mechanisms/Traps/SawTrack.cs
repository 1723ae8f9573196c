namespace Tovrin.Game.Mechanisms.Traps;

/// <summary>Lays a rail under every stretch on which a saw may run.</summary>
public sealed class SawTrack : Component
{
    public required EnvironmentSawSimple saw;
    public required Template rail;

    protected override void OnCreate()
    {
        foreach (var path in saw.sawPoints)
        {
            var middle = (path.GetA(saw.Entity.Position) + path.GetB(saw.Entity.Position)) / 2;
            var sprite = rail.Instantiate<Sprite>(Entity, middle);
            sprite.Entity.Rotation = path.pathRotation;
            sprite.Size += new Vector2(0, path.pathDistance);
        }
    }
}
