using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>The finger and the line of advice of a level, which show only while the player is free to act.</summary>
public sealed class TutorialGuide : Component
{
    private const float FadeSpeed = 5;

    public required CanvasGroup group;
    public required PointingFinger finger;
    public required Entity bubble;
    public required Label words;

    /// <summary>Marks the thing of the level that the advice speaks of.</summary>
    public required UI_FocusOnObject aimMarker;

    /// <summary>Marks where the knight is about to be seen.</summary>
    public required UI_FocusOnHero knightMarker;

    private (InteractableObject? Target, Term Tip, Entity? Aim, bool Knight) shown, wanted;
    private bool isOver;

    private static bool PlayerIsFree =>
        ActionsController.Get?.IsBusy() == false && !UI_Panel.EnyBlockPanelIsOpened() && !SceneLoader.Get.IsBusy;

    public void Show(InteractableObject? target, Term tip, Entity? aim = null, bool knight = false) => wanted = (target, tip, aim, knight);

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
        aimMarker.FocusObject = shown.Aim;
        aimMarker.Entity.SetActive(group.Alpha > 0 && Alive(shown.Aim));
        knightMarker.Entity.SetActive(group.Alpha > 0 && shown.Knight && Hero.instance != null);
    }
}
