namespace Tovrin.Game.DevTools.Overlays;

/// <summary>A button that steps the screen through the phone sizes and says the size that it has now.</summary>
public sealed class ButtonChangeSize : Component
{
    public required Button Btn;
    public required Label T_;

    private (int, int) shown;

    protected override void OnCreate()
    {
        Btn.OnClick.Add(() => World.Find<ScreenChanger>()?.ChangeResolution());
        ShowSize();
    }

    protected override void OnFrame()
    {
        if (Screen.Resolution != shown)
            ShowSize();
    }

    private void ShowSize()
    {
        shown = Screen.Resolution;
        T_.Text = $"Size: {shown.Item1}x{shown.Item2}";
    }
}
