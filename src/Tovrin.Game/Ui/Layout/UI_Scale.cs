namespace Tovrin.Game.Ui.Layout;

/// <summary>A bar that shows its share by the width of a mask.</summary>
public sealed class UI_Scale : Component
{
    public required Box scaleMask;

    private float? scaleMaskFullWidth;

    /// <param name="percent">1 is full.</param>
    public void SetScale(float percent) => scaleMask.Width = (scaleMaskFullWidth ??= scaleMask.Width) * percent;
}
