namespace Tovrin.Engine.Ui;

/// <summary>Hears the pointer go down on it, and come up again wherever it is by then.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer) { }
}
