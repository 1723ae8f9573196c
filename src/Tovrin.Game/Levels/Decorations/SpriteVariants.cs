namespace Tovrin.Game.Levels.Decorations;

/// <summary>Gives a sprite one of several pictures, by chance.</summary>
public sealed class SpriteVariants : Component
{
    public required List<SpriteVariant> randomSprites;
    public Sprite? m_spriteRenderer;

    protected override void OnCreate() => (m_spriteRenderer ?? Get<Sprite>())?.Picture = Chance.Pick(randomSprites).sprite;
}
