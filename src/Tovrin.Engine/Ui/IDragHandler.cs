namespace Tovrin.Engine.Ui;

/// <summary>Hears each move of a pointer that went down on it, once that has gone further than a shaky tap would.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
