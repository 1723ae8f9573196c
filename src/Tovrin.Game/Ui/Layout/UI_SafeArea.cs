namespace Tovrin.Game.Ui.Layout;

/// <summary>Draws a box that fills the screen in from the edges that a display may hide.</summary>
public sealed class UI_SafeArea : Component
{
    public bool safeTop = true;
    public bool safeBot = true;

    public static float BottomOffset() => Screen.SafeArea.Bottom;

    protected override void OnStart()
    {
        var (box, safe) = (Get<Box>()!, Screen.SafeArea);
        var (bottom, top) = (safeBot ? BottomOffset() : 0, safeTop ? safe.Top : Screen.Height);
        var area = Rect.Between(new(safe.Left, bottom), new(safe.Right, top));
        (box.Size, box.Position) = (area.Size - Screen.Size, Canvas.FromScreen(area.Center));
    }
}
