namespace Tovrin.Game.Ui.Effects;

/// <summary>Switches another entity on a while after its own, each time.</summary>
public sealed class UI_DelayActivation : Component
{
    public required Entity activationObject;
    public float delay;

    private Routine waiting;

    protected override void OnEnable()
    {
        activationObject.SetActive(false);
        waiting = Run(After(delay, () => activationObject.SetActive(true)));
    }

    protected override void OnDisable()
    {
        waiting.Stop();
        activationObject.SetActive(false);
    }
}
