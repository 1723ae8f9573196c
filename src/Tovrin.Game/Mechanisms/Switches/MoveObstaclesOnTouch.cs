/*
 * Starts an obstacle's animation by enabling its Animator on the first accepted press, after which
 * isMove turns further presses away and keeps the tip hidden.
 */
namespace Tovrin.Game.Mechanisms.Switches;

/// <summary>An obstacle whose animation starts with the first tap on it.</summary>
public sealed class MoveObstaclesOnTouch : InteractableObject, IPressHandler
{
    public required Animator m_Animator;
    public required Entity tip;

    private bool isMove;

    public override Gesture Gesture => Gesture.Tap(tip.Position);

    public override void Highlight() => tip.SetActive(!isMove);

    public override bool TryToUse()
    {
        if (isMove || blocked)
            return false;
        MoveAnomationOn();
        OnObjectUsed();
        return true;
    }

    /// <summary>
    /// Calling this directly skips the blocked check and does not report the use.
    /// </summary>
    public void MoveAnomationOn()
    {
        m_Animator.Enabled = isMove = true;
        tip.SetActive(false);
    }

    public void OnPress(PointerEvent pointer) => TryToUse();

    public void OnRelease(PointerEvent pointer) { }
}
