namespace Tovrin.Game.Mechanisms.Switches;

/// <summary>Tells the level when something of the chosen layers enters or leaves its trigger.</summary>
public sealed class OnAreaEvent : Component
{
    public readonly Signal onEnter = new();
    public readonly Signal onExit = new();

    public LayerMask interactLayers;

    protected override void OnTriggerEnter(Collider other) => Relay(other, onEnter);

    protected override void OnTriggerExit(Collider other) => Relay(other, onExit);

    private void Relay(Collider other, Signal signal)
    {
        if (interactLayers.Contains(other.Entity.Layer))
            signal.Raise();
    }
}
