namespace Tovrin.Game.Economy.Boosts;

/// <summary>A castle button of a timed boost, which sparkles while its boost runs.</summary>
public abstract class BoostButton : Component
{
    public Entity? SparksParticleSystem;
    public required Image ButtonIcon;
    public required Picture NonActiveIcon, ActiveIcon;

    protected abstract Signal Activation { get; }

    protected abstract bool IsRunning { get; }

    /// <summary>Only a boost that starts is announced, so the button looks again when it is next shown.</summary>
    public void UpdateButtonState()
    {
        SparksParticleSystem?.SetActive(IsRunning);
        ButtonIcon.Picture = IsRunning ? ActiveIcon : NonActiveIcon;
    }

    protected override void OnEnable()
    {
        UpdateButtonState();
        WhileEnabled(Activation, UpdateButtonState);
    }
}
