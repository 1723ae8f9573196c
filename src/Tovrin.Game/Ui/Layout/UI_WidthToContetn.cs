namespace Tovrin.Game.Ui.Layout;

/// <summary>Keeps a box a margin wider than its child on both sides.</summary>
public sealed class UI_WidthToContetn : Component
{
    public required Box rectTransform;
    public required Box childRectTransform;
    public float sideOffset;

    protected override void OnFrame() => rectTransform.Width = childRectTransform.Width + 2 * sideOffset;
}
