namespace Tovrin.Engine.Ui;

/// <summary>Hears a press and a release that both land on it, unless something else was dragged between them.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);
}
