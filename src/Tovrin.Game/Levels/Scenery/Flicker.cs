namespace Tovrin.Game.Levels.Scenery;

/// <summary>Makes a flame dance and its pool of light breathe with it.</summary>
public sealed class Flicker : Component
{
    private const float Stretch = 0.11f;
    private const float LeanDegrees = 5;
    private const float Dimming = 0.12f;

    public required Entity flame;
    public required Sprite light;

    private float brightness;

    protected override void OnCreate() => brightness = light.Alpha;

    protected override void OnFrame()
    {
        // Offset by place, so that no two flames keep time.
        float t = Time.Now + Entity.Position.X * 1.7f + Entity.Position.Y;
        float surge = 0.6f * MathF.Sin(t * 11) + 0.4f * MathF.Sin(t * 17.3f);
        flame.Scale = new Vector2(1 - Stretch * surge / 2, 1 + Stretch * surge);
        flame.LocalRotation = LeanDegrees * MathF.Sin(t * 6.1f) * MathF.Sin(t * 2.3f);
        light.Alpha = brightness * (1 + Dimming * surge);
    }
}
