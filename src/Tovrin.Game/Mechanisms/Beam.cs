namespace Tovrin.Game.Mechanisms;

/// <summary>Gives the pictures and boxes of a bar or deck one width, so that a level sizes it with one number.</summary>
public sealed class Beam : Component
{
    public float width = 2;
    public Sprite[] sprites = [];
    public BoxCollider[] boxes = [];

    protected override void OnCreate()
    {
        foreach (var sprite in sprites)
            sprite.Size = sprite.Size with { X = width };
        foreach (var box in boxes)
            box.Size = box.Size with { X = width };
    }
}
