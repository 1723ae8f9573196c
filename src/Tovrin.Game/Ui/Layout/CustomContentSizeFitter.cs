namespace Tovrin.Game.Ui.Layout;

/// <summary>Keeps a box as large as another looks, so that a stack makes room for something that grows by its scale.</summary>
public sealed class CustomContentSizeFitter : Component
{
    public required Box trackRt;
    public required Box curRt;
    public bool horizontal;
    public bool vertical;

    protected override void OnFrame()
    {
        var lacking = trackRt.Rect.Size * trackRt.Entity.Scale - curRt.Rect.Size;
        curRt.Size += new Vector2(horizontal ? lacking.X : 0, vertical ? lacking.Y : 0);
    }
}
