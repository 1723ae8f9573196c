namespace Tovrin.Game.Mechanisms.Switches;

/// <summary>An obstacle whose animation starts with the first tap on it.</summary>
public sealed class MoveObstaclesOnTouch : Component, IPressHandler
{
    public required Animator m_Animator;

    private bool isMove;

    public void MoveAnomationOn()
    {
        if (!isMove)
            m_Animator.Enabled = isMove = true;
    }

    public void OnPress(PointerEvent pointer) => MoveAnomationOn();

    public void OnRelease(PointerEvent pointer) { }
}
