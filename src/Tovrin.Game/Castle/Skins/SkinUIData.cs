namespace Tovrin.Game.Castle.Skins;

/// <summary>One skin's button in a character's wardrobe.</summary>
public sealed class SkinUIData
{
    public string skinName = "";

    /// <summary>Flags "Locked", while the skin is not owned, and "Choosed", while it is worn.</summary>
    public Animator? animator;

    /// <summary>Hidden once the skin is owned.</summary>
    public Entity? disabledObject;
}
