namespace Tovrin.Engine.Fluids;

/// <summary>Draws the particles of its particle renderers as one smooth body for each look.</summary>
public sealed class FluidRenderer : Drawable
{
    private const float SurfaceLevel = 1.5f;
    private const float FinestCell = 0.05f;
    private const float CellPerStep = 0.0125f;
    private const float GlowCellPerStep = 0.1f;
    private const int ParticlesPerBubble = 5;

    [KeptAcrossBoots]
    internal static readonly LiquidPainter LiquidPainter = new();

    private readonly Dictionary<LiquidLook, LiquidBody> bodies = [];
    private readonly LiquidField field = new();
    private readonly Billows billows = new();
    private readonly Glows glows = new();
    private readonly Fizz fizz = new();

    public FluidRenderer() => Order = SortOrder.Liquids;

    public List<ParticleRenderer> ParticleRenderers { get; set; } = [];

    /// <summary>Thins out the bubbles and sparks: 1 draws them all, 2 half of them.</summary>
    public int Foam { get; set; } = 2;

    /// <summary>Coarsens the grid on which the surface is found; 1 is the finest.</summary>
    public int SurfaceCoarseness { get; set; } = 2;

    /// <summary>Coarsens the grid on which the glow is found; 1 is the finest.</summary>
    public int GlowCoarseness { get; set; } = 2;

    /// <summary>Scales how much liquid it takes to show: above 1 bodies are leaner.</summary>
    public float ThicknessCutoff { get; set; } = 1;

    protected override Matrix3x2 Placement => Matrix3x2.Identity;

    protected override void Draw(Painter painter)
    {
        Gather(painter);
        glows.Clear();
        foreach (var (look, body) in bodies)
        {
            if (!body.Lights.IsEmpty && look.Glow.A > 0)
                glows.Add(body.Lights, GlowCellPerStep * (2 + Math.Max(GlowCoarseness, 1)), look.Glow);
        }
        glows.Paint(painter, LiquidPainter);

        foreach (var (look, body) in bodies)
        {
            if (look.Billow == null && !body.Blobs.IsEmpty)
                DrawBody(painter, look, body);
        }

        foreach (var source in ParticleRenderers)
        {
            if (source is { IsLive: true, Look.Billow: { } puff })
                billows.Draw(painter, source.Slots, puff, source.Frame(painter));
        }
    }

    private void Gather(Painter painter)
    {
        foreach (var body in bodies.Values)
            body.Clear();
        foreach (var source in ParticleRenderers)
        {
            if (!bodies.TryGetValue(source.Look, out var body))
                bodies[source.Look] = body = new();
            if (source.IsLive)
                source.AddTo(body, source.Frame(painter));
        }
    }

    private void DrawBody(Painter painter, LiquidLook look, LiquidBody body)
    {
        var level = SurfaceLevel * MathF.Max(ThicknessCutoff, 0.1f);
        field.Build(body.Blobs, FinestCell + CellPerStep * Math.Max(SurfaceCoarseness, 1));
        LiquidPainter.PaintBody(painter, field, look, level);
        foreach (var source in ParticleRenderers)
        {
            if (source.IsLive && source.Look == look)
                fizz.Add(painter, source.Slots, field, level, ParticlesPerBubble * Math.Max(Foam, 1), source.Frame(painter));
        }
        fizz.Paint(painter);
    }
}
