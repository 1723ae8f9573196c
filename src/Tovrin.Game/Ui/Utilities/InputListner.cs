/*
 * Turns a pointer's press and release into two signals that others can subscribe to; onClick goes
 * out on the press itself, before any release, despite its name.
 */
namespace Tovrin.Game.Ui.Utilities;

/// <summary>Hands presses and releases to calls that content wires.</summary>
public sealed class InputListner : Component, IPressHandler
{
    public readonly Signal onClick = new();
    public readonly Signal onUp = new();

    public void OnPress(PointerEvent pointer)
    {
        Log.Info("Click");
        onClick.Raise();
    }

    public void OnRelease(PointerEvent pointer)
    {
        Log.Info("Up");
        onUp.Raise();
    }

    protected override void OnCreate() => Entity.Layer = Layers.Named("Buttons");
}
