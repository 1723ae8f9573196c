namespace Tovrin.Engine.Rendering;

/// <summary>How something is coloured as it is drawn.</summary>
/// <param name="Tint">Multiplies every pixel, its opacity too.</param>
/// <param name="Add">Is added to every pixel after the tint, for a flash; its alpha is ignored.</param>
/// <param name="Additive">Brightens what lies behind, like light, instead of covering it.</param>
public readonly record struct Ink(Color Tint, Color Add = default, bool Additive = false)
{
    public static Ink Plain => new(Color.White);

    public static implicit operator Ink(Color tint) => new(tint);
}
