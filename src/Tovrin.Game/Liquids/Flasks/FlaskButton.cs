/*
 * Watches its FlaskThrower from frame to frame and reports changes as moves of an
 * InteractableObject. The thrower is found once, in OnStart, by the entity of its button, and
 * exactly one must match or Single throws. Until the flask is armed, Gesture is a tap on the
 * button; after that it is a short drag up to bestAim.
 */
using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Liquids.Flasks;

/// <summary>Shows how many bottles a button has left. To hints and solutions it is two moves: arming, and the throw.</summary>
public sealed class FlaskButton : InteractableObject
{
    private const float EmptyAlpha = 0.45f;

    public required UIFlasksController controller;
    public required Label count;
    public required CanvasGroup group;
    public required Entity armedGlow, tip;

    /// <summary>The place in the level at which a hint advises to throw it.</summary>
    public Vector2 bestAim;

    private FlaskThrower thrower = null!;
    private int thrown;

    public override Gesture Gesture => IsArmed
        ? Gesture.Drag(bestAim - Vector2.UnitY, bestAim)
        : Gesture.Tap(Camera.Main!.ScreenToWorld(Get<Box>()!.ScreenRect.Center));

    private bool IsArmed => controller.currentFlaskThrower == thrower;

    public override void Highlight()
    {
        tip.Position = Canvas.FromScreen(Camera.Main!.WorldToScreen(Gesture.To));
        tip.SetActive(true);
    }

    public override bool TryToUse() => false;

    protected override void OnStart()
    {
        thrower = controller.throwers.Single(entry => entry.flaskButton.Entity == Entity);
        WhileAlive(ImTurnOn, _ => tip.SetActive(false));
        ShowCount();
    }

    protected override void OnFrame()
    {
        // The glow still holds last frame's state here, so it must be read before it is set below,
        // or arming would go unnoticed. Disarming without a throw is no move.
        var hasMoved = thrown != thrower.Thrown || (IsArmed && !armedGlow.ActiveSelf);
        armedGlow.SetActive(IsArmed);
        if (!hasMoved)
            return;
        thrown = thrower.Thrown;
        ShowCount();
        OnTurnOn();
        OnObjectUsed();
    }

    private void ShowCount()
    {
        // With 3 allowed and 1 thrown this shows 2. A button without a configured flask shows 0
        // and is dimmed.
        var left = Math.Max(0, (thrower.m_flask?.maxFlaskCount ?? 0) - thrown);
        (count.Text, group.Alpha) = ($"{left}", left > 0 ? 1 : EmptyAlpha);
    }
}
