namespace Tovrin.Game.Mechanisms.Lasers;

/// <summary>One straight piece of a beam, drawn from its entity along the up axis.</summary>
public sealed class AfterPortalLaser : Component
{
    public required Entity laserObject;
    public required Sprite laserSprite;

    public void SetPosition(float size)
    {
        laserObject.LocalPosition = new Vector2(0, size / 2);
        laserSprite.Size = laserSprite.Size with { Y = size };
        laserSprite.Enabled = size > 0;
    }
}
