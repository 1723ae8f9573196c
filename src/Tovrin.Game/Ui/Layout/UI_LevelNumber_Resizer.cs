namespace Tovrin.Game.Ui.Layout;

/// <summary>Makes a plate end a margin after the text that starts somewhere along it.</summary>
public sealed class UI_LevelNumber_Resizer : Component
{
    public required Box rectTransform;
    public required Box numberRect;
    public float RightOffset;

    protected override void OnFrame() => rectTransform.Width = numberRect.Position.X + numberRect.Width + RightOffset;
}
