namespace Tovrin.Engine.Fluids;

/// <summary>The colours and habits of a liquid on screen. Emitters with equal looks are drawn as one body.</summary>
public sealed record LiquidLook
{
    /// <summary>The body's colour at the surface, lower down, and in the depths.</summary>
    public Color Shallow { get; set; } = Color.White;

    public Color Middle { get; set; } = Color.White;

    public Color Deep { get; set; } = Color.White;

    /// <summary>The bright lip of the surface, and the foam.</summary>
    public Color Rim { get; set; } = Color.White;

    /// <summary>The light that it throws around itself.</summary>
    public Color Glow { get; set; }

    public Color Bubbles { get; set; }

    /// <summary>Motes that drift up from the surface.</summary>
    public Color Sparks { get; set; }

    /// <summary>The colour of stained particles.</summary>
    public Color Stain { get; set; } = Color.Black;

    /// <summary>
    /// How far it is stained by each unit that mixing has moved its tag: lava crusts over where water touches it.
    /// </summary>
    public float Curdle { get; set; }

    /// <summary>From 0 to 1: how much lighter and darker patches drift through the body.</summary>
    public float Mottle { get; set; }

    /// <summary>From 0 to 1: how white it turns where it is churned.</summary>
    public float Froth { get; set; } = 1;

    /// <summary>The height of the idle ripple, in world units.</summary>
    public float Ripple { get; set; } = 0.04f;

    /// <summary>Scales the speed of ripples, bubbles and patches.</summary>
    public float Pace { get; set; } = 1;

    /// <summary>For a gas, which has no surface: the puff that it is drawn with, in tints from shallow to deep.</summary>
    public Picture? Billow { get; set; }
}
