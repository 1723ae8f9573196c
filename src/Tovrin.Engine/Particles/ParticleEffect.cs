namespace Tovrin.Engine.Particles;

/// <summary>Emits, moves and draws a swarm of small pictures. Effects on child entities play and stop with it.</summary>
public sealed partial class ParticleEffect : Drawable, IChecked
{
    private const float PrewarmStep = 0.05f;

    [KeptAcrossBoots]
    private static readonly Mesh Quads = new();

    // Made with the type, not on first use as the compiler's cached lambdas are, so that the first effect to play in the
    // middle of play makes nothing new.
    private static readonly Action<ParticleEffect> Begins = static effect => effect.Begin();
    private static readonly Action<ParticleEffect> Stops = static effect => effect.IsEmitting = false;
    private static readonly Action<ParticleEffect> Clears = static effect => effect.Count = 0;

    private float clock;
    private float owed;
    private bool burstIsDue;
    private bool awaitsEnding;

    public ParticleEffect() => Order = SortOrder.Effects;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it is emitting or still has live particles.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    protected override Matrix3x2 Placement => Local ? Entity.DrawMatrix : Matrix3x2.Identity;

    /// <summary>Starts emitting from the beginning, unless it is emitting already.</summary>
    public void Play(bool withChildren = true) => Apply(withChildren, Begins);

    /// <summary>Stops emitting and lets the live particles run out.</summary>
    public void Stop(bool withChildren = true) => Apply(withChildren, Stops);

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true) => Apply(withChildren, Clears);

    public void Restart()
    {
        Stop();
        Play();
    }

    public void Check(ContentCheck check)
    {
        check.Require(Duration > 0, nameof(Duration), "an effect must last longer than 0 seconds");
        check.Require(Life.Least > 0, nameof(Life), "a particle must live longer than 0 seconds");
        check.Require(Colors.Count > 0, nameof(Colors), "expected at least one colour");
        check.Require(!Local || (StoppedBy | Senses) == LayerMask.None, nameof(Local), "local particles cannot collide");
        check.Require(SubEmitters.TrueForAll(sub => sub.Effect != this), nameof(SubEmitters), "an effect cannot set itself off");
    }

    // The whole store at once, while the level is built, so that an effect that first plays in the middle of play makes
    // no garbage then.
    protected override void OnCreate() => particles = new Particle[MaxParticles];

    // On attaching rather than enabling, so that the game's creation callbacks can stop an effect before it shows.
    internal override void OnAttach()
    {
        base.OnAttach();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable() => (IsEmitting, Count, awaitsEnding) = (false, 0, false);

    protected override void OnAnimate()
    {
        float seconds = RealTime ? Time.RealDelta : Time.Delta;
        if (seconds == 0)
            return;
        if (Prewarm && Loop && IsEmitting && clock == -Delay && Count == 0)
        {
            for (float warmed = -Delay; warmed < Life.Most; warmed += PrewarmStep)
                Advance(PrewarmStep);
        }
        Advance(seconds);
        ReportTouches();

        if (!awaitsEnding || IsPlaying || AnyPlays(Entity))
            return;
        if (Ending == EffectEnding.Destroy)
            Entity.Destroy();
        else
            Entity.SetActive(false);
    }

    protected override void Draw(Painter painter)
    {
        if (Picture is null || Count == 0)
            return;
        Quads.Clear();
        var shape = new Rect(Picture.Bounds.Min / Picture.Size.X, Picture.Size / Picture.Size.X);
        foreach (ref readonly var particle in Particles)
        {
            float progress = particle.Progress;
            float angle = FaceMotion ? particle.Velocity.Angle() : particle.Rotation;
            var pose = Matrix3x2.CreateRotation(float.DegreesToRadians(angle)) * WidthOf(particle);
            pose.Translation = particle.Position;
            var color = particle.Color * ColorOverLife.Evaluate(progress) * Tint;
            Quads.AddRect(shape, pose, color.WithAlpha(color.A * AlphaOverLife.Evaluate(progress)), Mesh.WholePicture);
        }
        painter.DrawMesh(Quads.Vertices, Picture, new Ink(Color.White, Additive: Additive));
    }

    private static bool AnyPlays(Entity entity)
    {
        bool plays = entity.Get<ParticleEffect>() is { IsLive: true, IsPlaying: true };
        for (int i = 0; !plays && i < entity.Children.Count; i++)
            plays = AnyPlays(entity.Children[i]);
        return plays;
    }

    private static void ApplyBelow(Entity entity, Action<ParticleEffect> action)
    {
        for (int i = 0; i < entity.Children.Count; i++)
        {
            if (entity.Children[i].Get<ParticleEffect>() is { } effect)
                action(effect);
            ApplyBelow(entity.Children[i], action);
        }
    }

    private void Apply(bool withChildren, Action<ParticleEffect> action)
    {
        action(this);
        if (withChildren)
            ApplyBelow(Entity, action);
    }

    private void Begin()
    {
        if (!IsEmitting)
            (IsEmitting, burstIsDue, clock, owed) = (true, true, -Delay, 0);
    }

    private void Advance(float seconds)
    {
        Move(seconds);
        Collide(seconds);
        if (!IsEmitting || (clock += seconds) < 0)
            return;

        awaitsEnding = Ending != EffectEnding.Stay;
        owed += Rate * seconds + (burstIsDue ? Burst : 0);
        Emit((int)owed);
        owed -= (int)owed;
        burstIsDue = clock >= Duration;
        clock %= Duration;

        // A lone burst is over as soon as it is out, so that it can be played again at once.
        IsEmitting = Loop || (Rate > 0 && !burstIsDue);
    }
}
