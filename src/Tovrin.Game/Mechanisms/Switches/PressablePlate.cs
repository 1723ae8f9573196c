namespace Tovrin.Game.Mechanisms.Switches;

/// <summary>A plate that is pressed once, by a load or a blast, and starts whatever the level has wired to it.</summary>
public sealed class PressablePlate : Component
{
    public readonly Signal activateEvent = new();

    public Color pressColor = Color.White;
    public List<Sprite> colorRenderers = [];

    public bool isPressed { get; private set; }

    public void OnPress()
    {
        if (isPressed)
            return;
        isPressed = true;
        activateEvent.Raise();
        Run(After(Wait.Frame, Sink));
    }

    private void Sink()
    {
        colorRenderers.ForEach(sprite => sprite.Color = pressColor.WithAlpha(sprite.Alpha));
        Get<Animator>()?.Play("Press");
    }
}
