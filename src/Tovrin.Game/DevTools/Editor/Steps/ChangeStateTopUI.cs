namespace Tovrin.Game.DevTools.Editor.Steps;

/// <summary>A tab's button: it takes the editor back to its step and opens that step's panel.</summary>
public sealed class ChangeStateTopUI : Component
{
    public NewUITop.StateUI state;
    public NewUIBot.StateChoice stateChoice;
    public required Button button;
    public required NewUITop UiTop;
    public required NewUIBot UiBot;

    public void ChangeState()
    {
        Log.Info($"Button Pressed{button.Entity.Name}");
        UiTop.ChangeStateUI(state);
        UiBot.SetChoice(stateChoice);
    }

    protected override void OnCreate() => button.OnClick.Add(ChangeState);
}
