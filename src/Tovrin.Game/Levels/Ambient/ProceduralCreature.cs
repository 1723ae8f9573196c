namespace Tovrin.Game.Levels.Ambient;

/// <summary>One kind of creature that may fly in when a level starts.</summary>
public sealed class ProceduralCreature
{
    public readonly List<Entity> crInstance = [];

    public string creatureName = "Crow";
    public int maxCreaturesAtStart = 3;
    public float chance = 1;

    /// <summary>The kind appears only in scenes of a greater build index.</summary>
    public int appearLevelOffsetIndex = 4;

    public required Template creatureTemplate;
}
