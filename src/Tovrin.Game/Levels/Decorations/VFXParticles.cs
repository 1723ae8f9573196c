using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Levels.Decorations;

/// <summary>Shows an effect where its body strikes something or, without a cool-down, wherever it scrapes along.</summary>
public sealed class VFXParticles : Component
{
    private const float NoCoolDown = 0.001f;

    private static readonly Vector2 OutOfSight = new(0, 100);

    public Template? CollisionParticleSystemTemplate;

    /// <summary>The squared speed above which a touch shows.</summary>
    public float VelocityTreshhold = 0.1f;

    /// <summary>Seconds after an effect in which the next one is replayed in the same place.</summary>
    public float OnceTimer;

    private ParticleEffect? PS;
    private Body? rb;
    private float ShitTimer;

    public void ParticleRelease() => PS?.Restart();

    public void MoveParticleSystem()
    {
        if (Alive(PS) && PS.Entity.Parent == null)
            PS.Entity.SetParent(LevelLoader.GarbageParent, keepWorldPose: true);
    }

    protected override void OnCreate()
    {
        rb = Get<Body>();
        PS = CollisionParticleSystemTemplate?.Instantiate<ParticleEffect>(LevelLoader.GarbageParent, OutOfSight, effect =>
        {
            effect.Name = $"ParticleSystemFor_{Entity.Name}";
            effect.Get<ParticleEffect>()!.PlayOnEnable = false;
        });
    }

    protected override void OnEnable() => WhileEnabled(LevelLoader.OnLoadLevel, MoveParticleSystem);

    protected override void OnFrame() => ShitTimer += Time.Delta;

    protected override void OnContactBegin(Contact contact)
    {
        if (!Alive(PS))
            return;
        if (ShitTimer > 0)
        {
            // The body has already been stopped by now, so the speed is the one that it arrived with.
            PS.Entity.Position = contact.Point;
            if (contact.RelativeVelocity.LengthSquared() <= VelocityTreshhold)
                return;
        }
        ParticleRelease();
        ShitTimer = -OnceTimer;
    }

    protected override void OnContactStay(Contact contact)
    {
        if (!Alive(PS) || OnceTimer >= NoCoolDown)
            return;
        if (rb?.Velocity.LengthSquared() > VelocityTreshhold)
            PS.Entity.Position = contact.Point;
        else
            PS.Stop();
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (!Alive(PS))
            return;
        PS.Stop();
        ShitTimer = -OnceTimer;
    }
}
