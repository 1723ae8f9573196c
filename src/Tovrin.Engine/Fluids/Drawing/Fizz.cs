namespace Tovrin.Engine.Fluids;

/// <summary>
/// Bubbles in a liquid and sparks above it. Each rides on a particle and is worked out from the time alone, so it follows the
/// flow, keeps no state and takes nothing from the game's chance. They are drawn as a picture of a disc on two triangles
/// each, in a few draws, where a circle of its own would take eight and a draw for each.
/// </summary>
internal sealed class Fizz
{
    private const float BubbleSeconds = 2.6f;
    private const float BubbleRise = 0.85f;
    private const float SparkSeconds = 1.1f;
    private const float SparkRise = 0.9f;
    private const float SurfaceCrowding = 0.85f;

    // The disc fills this share of its picture's side, so that its soft edge lies inside the picture.
    private const float DiscShare = 0.92f;

    // Motes are drawn by size, the largest first, each size from a raster made for the largest of it, in pixels across:
    // a disc shown much smaller than its raster would sample it too sparsely to show as bright as it is.
    private static readonly float[] Sizes = [11.3f, 8, 5.7f, 4, 2.8f];

    // A mote is drawn at least this many pixels across, and fainter by as much as it is smaller: a smaller quad would
    // light a pixel fully or not at all, by where it falls.
    private const float Finest = 2;

    [KeptAcrossBoots]
    private static readonly Picture Disc = Picture.FromSvg(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100"><circle r="46" fill="#fff"/></svg>""");

    private readonly Mesh[] motes = [.. Sizes.Select(_ => new Mesh()), new()];

    /// <summary>Draws the motes added since it last drew.</summary>
    public void Paint(Painter painter)
    {
        foreach (var mesh in motes)
        {
            painter.DrawMesh(mesh.Vertices, Disc, Ink.Plain);
            mesh.Clear();
        }
    }

    /// <summary>Adds a bubble for one particle in every <paramref name="stride"/>, and sparks on the surface.</summary>
    public void Add(Painter painter, ParticleSlots slots, LiquidField field, float level, int stride, in LiquidFrame frame)
    {
        var time = frame.Time * frame.Look.Pace;
        for (var mote = 0; mote < slots.Count; mote += stride)
        {
            var id = slots.SolverIndex(mote);
            if (frame.Look.Bubbles.A > 0
                && Ride(slots, id, time / BubbleSeconds, out var age, out var luck) is { IsLive: true } host)
                Bubble(painter, field, level, frame.Place(host), age, luck, frame.Look.Bubbles);

            if (frame.Look.Sparks.A > 0
                && Ride(slots, ~id, time / SparkSeconds, out age, out luck) is { IsLive: true, Crowding: < SurfaceCrowding } top
                && top.Support == default)
                Spark(painter, frame.Place(top), age, luck, frame.Look.Sparks);
        }
    }

    private void Bubble(Painter painter, LiquidField field, float level, Vector2 start, float age, float luck, Color color)
    {
        var size = 0.035f + 0.1f * luck * luck;
        var place = start + new Vector2(0.04f * MathF.Sin(age * 9 + luck * 40), age * BubbleRise * (0.5f + luck));
        var submerged = Math.Clamp((field.AmountAt(place + new Vector2(0, size + 0.06f)) - level) / level, 0, 1);
        var radius = size * submerged * MathF.Min(1, MathF.Min(age * 5, (1 - age) * 8));
        if (radius < 0.01f)
            return;

        Circle(painter, place, radius, color);
        Circle(painter, place + new Vector2(-0.35f, 0.35f) * radius, 0.3f * radius, color with { A = MathF.Min(2 * color.A, 1) });
    }

    private void Spark(Painter painter, Vector2 start, float age, float luck, Color color)
    {
        var place = start + new Vector2(0.12f * age * MathF.Sin(age * 6 + luck * 40), 0.1f + age * SparkRise * (0.6f + luck));
        Circle(painter, place, (0.03f + 0.03f * luck) * MathF.Min(age * 8, 1 - age * age), color);
    }

    /// <summary>Adds a disc, to be drawn with those of its size.</summary>
    internal void Circle(Painter painter, Vector2 center, float radius, Color color)
    {
        var (across, size) = (2 * radius * painter.Scale, 0);
        if (!(across > 0))
            return;
        if (across < Finest)
        {
            var share = across / Finest;
            (radius, color, across) = (radius / share, color with { A = color.A * share * share }, Finest);
        }
        while (size < Sizes.Length && across < Sizes[size])
            size++;
        motes[size].AddRect(Rect.Around(center, new Vector2(2 * radius / DiscShare)), Matrix3x2.Identity, color, Mesh.WholePicture);
    }

    // Each time a mote's life starts over it picks another particle and another size.
    private static FluidParticle Ride(ParticleSlots slots, int id, float lives, out float age, out float luck)
    {
        lives += Noise(id, 0);
        var life = (int)lives + 1;
        (age, luck) = (lives - (int)lives, Noise(id, -life));
        return slots.Particles[(int)(Noise(id, life) * slots.Count)];
    }

    /// <summary>A number from 0 up to 1 that depends only on two others.</summary>
    public static float Noise(int a, int b)
    {
        var bits = (uint)a * 0x9E3779B1 + (uint)b * 0x85EBCA77;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return (bits >> 8) / (float)(1 << 24);
    }
}
