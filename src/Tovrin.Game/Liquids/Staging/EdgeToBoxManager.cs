namespace Tovrin.Game.Liquids.Staging;

/// <summary>Has every edge collider at or below its entity rebuilt from solid shapes.</summary>
public sealed class EdgeToBoxManager : Component
{
    protected override void OnCreate()
    {
        foreach (var edge in Entity.AllInChildren<EdgeCollider>().Where(edge => edge.Enabled))
            edge.Entity.Add(new EdgeToBox { edge = edge });
    }
}
