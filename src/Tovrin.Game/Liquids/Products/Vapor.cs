/*
 * Restarts a particle effect and raises a shared signal whenever the puff is placed, after
 * creation has stopped the effect until it is needed.
 */
namespace Tovrin.Game.Liquids.Products;

/// <summary>A puff of steam.</summary>
public sealed class Vapor : PollRockOrVapor
{
    public static readonly Signal VaporPlayEvent = new();

    public required ParticleEffect PS;

    public override void Convertation(Vector2 position)
    {
        base.Convertation(position);
        PS.Play();
        VaporPlayEvent.Raise();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PS.Stop();
    }
}
