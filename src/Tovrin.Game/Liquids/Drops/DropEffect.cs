namespace Tovrin.Game.Liquids.Drops;

/// <summary>The particle effect of a sprite drop, which a reaction sets off.</summary>
public abstract class DropEffect : Component
{
    protected abstract ParticleEffect? Effect { get; }

    protected ParticleEffect? FirstChildsEffect => Entity.Children.Count > 0 ? Entity.Children[0].Get<ParticleEffect>() : null;

    public void Convertation()
    {
        if (Effect is { IsPlaying: false } idle)
            idle.Play();
    }
}
