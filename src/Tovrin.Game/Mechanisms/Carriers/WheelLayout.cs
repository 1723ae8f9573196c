namespace Tovrin.Game.Mechanisms.Carriers;

/// <summary>Builds a wheel's rim, spokes and planks from a radius and a list of angles.</summary>
public sealed class WheelLayout : Component
{
    /// <summary>From the hub to the middle of a plank's top.</summary>
    public float radius = 2;

    /// <summary>Where the planks start, in degrees counter-clockwise from the right.</summary>
    public float[] seats = [0, 90, 180, 270];

    public required Template plank;

    /// <summary>The rim and spokes, drawn for a radius of <see cref="drawnRadius"/>.</summary>
    public required Entity frame;

    public float drawnRadius = 2;

    public Entity[] Build()
    {
        frame.Scale = new Vector2(radius / drawnRadius);
        return [.. seats.Select(angle => plank.Instantiate(Entity, Entity.ToWorld(Maths.Direction(angle) * radius)))];
    }
}
