namespace Tovrin.Engine.Physics;

/// <summary>Gravity and the layer matrix as the game starts.</summary>
public sealed class PhysicsSettings : IAsset<PhysicsSettings>
{
    public static string Extension => ".physics.yaml";

    public Vector2 Gravity { get; init; } = new(0, -9.81f);

    /// <summary>The layers that a query sees only if it asks for them.</summary>
    public LayerMask Unseen { get; init; }

    /// <summary>All layers meet, except these.</summary>
    public List<Separation> Apart { get; init; } = [];

    public static PhysicsSettings Load(ContentFile file) => file.ReadYaml().As<PhysicsSettings>();

    /// <summary>Two sets of layers that pass through each other.</summary>
    public sealed class Separation
    {
        public required LayerMask Layers { get; init; }
        public required LayerMask From { get; init; }
    }
}
