namespace Tovrin.Game.Levels.Decorations;

/// <summary>One choice of a <see cref="SpriteVariants"/>.</summary>
public sealed class SpriteVariant
{
    public required Picture sprite;
}
