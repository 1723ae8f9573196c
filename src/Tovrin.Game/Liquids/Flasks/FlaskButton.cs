namespace Tovrin.Game.Liquids.Flasks;

/// <summary>Shows how many bottles a button has left and whether it is armed, and lets a hint point at it.</summary>
public sealed class FlaskButton : InteractableObject
{
    private const float EmptyAlpha = 0.45f;

    public required UIFlasksController controller;
    public required Label count;
    public required CanvasGroup group;
    public required Entity armedGlow, tip;

    private FlaskThrower thrower = null!;
    private int thrown;

    public override Gesture Gesture => Gesture.Tap(Camera.Main!.ScreenToWorld(Get<Box>()!.ScreenRect.Center));

    public override void Highlight() => tip.SetActive(true);

    public override bool TryToUse() => false;

    protected override void OnStart()
    {
        thrower = controller.throwers.Single(entry => entry.flaskButton.Entity == Entity);
        WhileAlive(ImTurnOn, _ => tip.SetActive(false));
        ShowCount();
    }

    protected override void OnFrame()
    {
        armedGlow.SetActive(controller.currentFlaskThrower == thrower);
        if (thrown == thrower.Thrown)
            return;
        thrown = thrower.Thrown;
        ShowCount();
        OnTurnOn();
        OnObjectUsed();
    }

    private void ShowCount()
    {
        var left = Math.Max(0, (thrower.m_flask?.maxFlaskCount ?? 0) - thrown);
        (count.Text, group.Alpha) = ($"{left}", left > 0 ? 1 : EmptyAlpha);
    }
}
