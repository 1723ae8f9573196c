namespace Tovrin.Game.DevTools.Overlays;

/// <summary>Turns a sprite to face the other way, from a button, to check how a picture looks mirrored.</summary>
public sealed class TestTest : Component
{
    public required Sprite spriteRenderer;

    public void Flip() => spriteRenderer.FlipX = !spriteRenderer.FlipX;
}
