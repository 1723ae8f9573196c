namespace Tovrin.Engine.Fluids;

/// <summary>
/// Gives an emitter its look. A <see cref="FluidRenderer"/> draws the surface; by itself it draws only plain spheres.
/// </summary>
public sealed class ParticleRenderer : Drawable
{
    private const float FadeSeconds = 0.35f;

    private readonly Queue<(Vector2 Place, float Time)> fading = [];

    public ParticleRenderer() => Order = SortOrder.Liquids;

    public required LiquidLook Look { get; set; }

    public float RadiusScale { get; set; } = 1;

    /// <summary>Draws each particle as a sphere in <see cref="Color"/>.</summary>
    public bool Render { get; set; }

    public Color Color { get; set; } = Color.White;

    internal ParticleSlots Slots => Get<FluidEmitter>()!.Slots;

    protected override Matrix3x2 Placement => Matrix3x2.Identity;

    internal LiquidFrame Frame(Painter painter) => new(
        Look, painter.View, FluidWorld.DefaultSpacing * RadiusScale, Time.Now,
        Entity.GetInParents<FluidSolver>() is { IsLive: true } ? Time.StepFraction : 1);

    internal void AddTo(LiquidBody body, in LiquidFrame frame)
    {
        var slots = Slots;
        foreach (ref readonly var particle in slots.Particles)
        {
            if (particle.IsLive)
                body.Add(particle, frame.Place(particle), 1, MathF.Abs(particle.Tag - slots.Material.Tag), frame);
        }

        // A dead particle melts out of the surface instead of popping.
        foreach (var (place, time) in fading)
            body.Add(new() { Crowding = 1 }, place, MathF.Max(1 - (frame.Time - time) / FadeSeconds, 0), 0, frame);
    }

    protected override void OnCreate()
    {
        // Room for the whole liquid to die at once, as a reaction may dissolve it, so that no frame of play makes more.
        var emitter = Get<FluidEmitter>()!;
        fading.EnsureCapacity(emitter.Blueprint.Count);
        WhileAlive(emitter.OnKill, place => fading.Enqueue((place, Time.Now)));
    }

    protected override void OnFrame()
    {
        while (fading.TryPeek(out var oldest) && Time.Now - oldest.Time > FadeSeconds)
            fading.Dequeue();
    }

    protected override void Draw(Painter painter)
    {
        if (!Render)
            return;
        var frame = Frame(painter);
        foreach (ref readonly var particle in Slots.Particles)
        {
            if (particle.IsLive)
                painter.FillCircle(frame.Place(particle), 0.7f * frame.Spacing, Color.Lerp(Color, Look.Stain, particle.Stain));
        }
    }
}
