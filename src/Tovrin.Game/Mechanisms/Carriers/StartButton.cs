namespace Tovrin.Game.Mechanisms.Carriers;

/// <summary>The knob by which the player starts a platform or a wheel.</summary>
public sealed class StartButton : Component, IPressHandler
{
    public required EnvMoveRotateKill target;

    public void OnPress(PointerEvent pointer) => target.Press();

    public void OnRelease(PointerEvent pointer) { }
}
