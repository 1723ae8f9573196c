namespace Tovrin.Engine.Fluids;

/// <summary>The whole state of one particle, which moves as one when slots are compacted.</summary>
internal struct FluidParticle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Where the last step began; drawing interpolates from here.</summary>
    public Vector2 Previous;

    /// <summary>The normal of the wall that the particle lies against, or zero.</summary>
    public Vector2 Support;

    public float Life;
    public float Tag;
    public float Viscosity;
    public float GravityScale;

    /// <summary>0 for a lone drop, 1 inside resting liquid.</summary>
    public float Crowding;

    /// <summary>Seconds for which the particle is still held to a walking pace after being packed too tightly.</summary>
    public float Settling;

    /// <summary>From 0 to 1: how much the particle was churned lately.</summary>
    public float Foam;

    /// <summary>From 0 to 1: how far the particle is drawn in its liquid's stain colour.</summary>
    public float Stain;

    /// <summary>Took part in the last step. A life set to 0 since then has yet to be noticed.</summary>
    public bool IsLive;
}
