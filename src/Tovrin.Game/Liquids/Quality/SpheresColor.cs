namespace Tovrin.Game.Liquids.Quality;

/// <summary>Switches an emitter between the smooth surface and plain coloured spheres.</summary>
public sealed class SpheresColor : Component
{
    public Color color = Color.White;

    private Color oldColor;

    private ParticleRenderer PR => Get<ParticleRenderer>()!;

    /// <param name="set">True for the surface, false for spheres.</param>
    public void SwitchColor(bool set)
    {
        World.Find<FluidRenderer>()?.Enabled = set;
        (PR.Render, PR.Color) = (!set, set ? oldColor : color);
    }

    protected override void OnCreate() => oldColor = PR.Color;
}
