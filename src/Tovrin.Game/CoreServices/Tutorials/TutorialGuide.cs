namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>The finger and the line of advice of a level, which show only while the player is free to act.</summary>
public sealed class TutorialGuide : Component
{
    private const float FadeSpeed = 5;

    public required CanvasGroup group;
    public required PointingFinger finger;
    public required Entity bubble;
    public required Label words;

    private (InteractableObject? Target, Term Tip) shown, wanted;
    private bool isOver;

    private static bool PlayerIsFree =>
        ActionsController.Get?.IsBusy() == false && !UI_Panel.EnyBlockPanelIsOpened() && !SceneLoader.Get.IsBusy;

    public void Show(InteractableObject? target, Term tip) => wanted = (target, tip);

    public void Hide() => wanted = default;

    protected override void OnEnable()
    {
        WhileEnabled(WinLooseCondition.PrepareToGameOver, () => isOver = true);
        WhileEnabled(EventsController.OnGameOver, (_, _) => isOver = true);
    }

    protected override void OnFrame()
    {
        var isDue = shown == wanted && !isOver && PlayerIsFree;
        group.Alpha = Maths.Clamp01(group.Alpha + (isDue ? FadeSpeed : -FadeSpeed) * Time.RealDelta);
        if (group.Alpha <= 0)
        {
            shown = wanted;
            words.Term = shown.Tip;
        }

        // Switching them on again starts their motions from the beginning.
        bubble.SetActive(group.Alpha > 0 && !shown.Tip.IsEmpty);
        finger.Target = shown.Target;
        finger.Entity.SetActive(group.Alpha > 0 && Alive(shown.Target));
    }
}
