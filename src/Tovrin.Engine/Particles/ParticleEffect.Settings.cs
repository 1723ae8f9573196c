namespace Tovrin.Engine.Particles;

// What content sets. Lengths and speeds follow the entity's scale; angles are in degrees.
public sealed partial class ParticleEffect
{
    public Picture? Picture { get; set; }
    public bool Additive { get; set; }

    public bool PlayOnEnable { get; set; } = true;
    public float Delay { get; set; }
    public float Duration { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>Starts a looping effect as if it had been running for a while.</summary>
    public bool Prewarm { get; set; }

    public bool RealTime { get; set; }
    public EffectEnding Ending { get; set; }

    /// <summary>Particles emitted at once, at the start of each loop.</summary>
    public int Burst { get; set; }

    /// <summary>Particles emitted in a second.</summary>
    public float Rate { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles appear within this radius of a point in the rectangle <see cref="Area"/> about the entity.</summary>
    public float Radius { get; set; }

    public Vector2 Area { get; set; }

    /// <summary>Whether particles move with the entity instead of staying behind in the world.</summary>
    public bool Local { get; set; }

    public Spread Life { get; set; } = 1;
    public Spread Direction { get; set; } = new(0, 360);
    public Spread Speed { get; set; }

    /// <summary>A particle's width.</summary>
    public Spread Size { get; set; } = 0.3f;

    public Spread Angle { get; set; }
    public Spread Spin { get; set; }

    /// <summary>Turns the picture's right side the way the particle flies.</summary>
    public bool FaceMotion { get; set; }

    /// <summary>Downward acceleration; a negative one makes particles rise.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>Multiplies the colours of all particles, also those already alive.</summary>
    public Color Tint { get; set; } = Color.White;

    public Gradient ColorOverLife { get; set; } = Gradient.White;
    public Curve AlphaOverLife { get; set; } = Curve.One;
    public Curve SizeOverLife { get; set; } = Curve.One;

    /// <summary>The layers whose solid colliders stop particles.</summary>
    public LayerMask StoppedBy { get; set; }

    /// <summary>Further layers whose colliders raise <see cref="Collided"/>, though particles pass through them.</summary>
    public LayerMask Senses { get; set; }

    /// <summary>A particle's radius for collisions, as a share of its width.</summary>
    public float Reach { get; set; } = 0.25f;

    /// <summary>The share of its speed with which a particle comes back off a collider.</summary>
    public float Bounce { get; set; } = 0.3f;

    public List<SubEmitter> SubEmitters { get; set; } = [];
}
