/*
 * Multiplies an entity's scale by 0.9 each frame, about 88 frames from length 1, and leaves it
 * undestroyed.
 */
namespace Tovrin.Game.Economy.Treasure;

/// <summary>How melted gold goes away.</summary>
internal static class Melting
{
    private const float ShrinkPerFrame = 0.9f;
    private const float Gone = 0.0001f;

    public static IEnumerable<Wait> Shrink(Entity gold)
    {
        while (gold.Scale.Length() > Gone)
        {
            gold.Scale *= ShrinkPerFrame;
            yield return Wait.Frame;
        }
    }
}
