namespace Tovrin.Game.Ui.Layout;

/// <summary>Makes a box as wide as some others together.</summary>
public sealed class UIChildSizeFitter : Component
{
    public List<Box> childs = [];
    public Box? m_rectTransform;

    /// <summary>Whether their sideways offsets count too.</summary>
    public bool sumPosition = true;

    public float sumWidth { get; private set; }

    public void RedrawObject()
    {
        sumWidth = 0;
        foreach (var child in childs)
            sumWidth += child.Width + (sumPosition ? MathF.Abs(child.Position.X) : 0);
        m_rectTransform?.Width = sumWidth;
    }

    protected override void OnLateFrame() => RedrawObject();
}
