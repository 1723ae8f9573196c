namespace Tovrin.Game.Liquids.Dragons;

/// <summary>A place where a dragon's fire flares.</summary>
public sealed class PointDragonFire : Component
{
    /// <summary>The lighter ones burn first.</summary>
    public int weight;

    protected override void OnCreate() => Get<Sprite>()?.Enabled = false;
}
