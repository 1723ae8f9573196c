namespace Tovrin.Engine.Fluids;

/// <summary>Draws a gas as slowly turning, breathing puffs that ride on its particles.</summary>
internal sealed class Billows
{
    private const int Stride = 3;

    // In particle spacings. A puff at a wall is kept small, so that it does not show on the other side.
    private const float Width = 5.6f;
    private const float WallWidth = 3.6f;

    private readonly Mesh quads = new();

    public void Draw(Painter painter, ParticleSlots slots, Picture puff, in LiquidFrame frame)
    {
        quads.Clear();
        var time = frame.Time * frame.Look.Pace;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            // A stray particle still harms, so it always shows.
            ref readonly var particle = ref slots.Particles[slot];
            if (!particle.IsLive || (slot % Stride != 0 && particle.Crowding > 0.4f))
                continue;

            var luck = Fizz.Noise(slot, 0);
            var width = float.Lerp(Width, WallWidth, MathF.Min(particle.Support.Length(), 1));
            var breath = 0.85f + 0.15f * MathF.Sin(time * 3 + luck * 40);
            var pose = Matrix3x2.CreateRotation(0.5f * MathF.Sin(time + luck * 70)) * (frame.Spacing * width * breath);
            pose.Translation = frame.Place(particle);
            var tint = Color.Lerp(frame.Look.Shallow, frame.Look.Deep, luck);
            quads.AddRect(Rect.Around(default, Vector2.One), pose, tint, Mesh.WholePicture);
        }
        painter.DrawMesh(quads.Vertices, puff, Ink.Plain);
    }
}
